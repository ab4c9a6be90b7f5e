/*
 * Opens a page with AngleSharp and reports its content whenever that changes. Take starts Run for
 * an opening and chains other requests through Serve. Run reports a reading without scripts, opens
 * the document again with them, completes the loaded task that Serve awaits, and then looks for
 * changes at each interval. From then on, readings and requests go through BetweenScripts, so that
 * they take turns with the page's scripts. The link table, the fingerprint and the set of pictures
 * are shared by all readings.
 */
using System.Text.Json;
using System.Threading.Tasks;
using AngleSharp;
using AngleSharp.Browser;
using AngleSharp.Dom;
using AngleSharp.Html.Dom.Events;
using AngleSharp.Html.Dom;
using AngleSharp.Js;

namespace Ludo.Pages;

/// <summary>Loads one page, keeps it running, and reports what it shows and says.</summary>
internal sealed partial class Page(Action<Report> report)
{
    private const string ScriptScheme = "javascript:";
    private const int MostPictures = 100;

    private static readonly TimeSpan LookInterval = TimeSpan.FromSeconds(0.1);

    private readonly TaskCompletionSource<IDocument> loaded = new();
    private readonly JsEventLoop scripts = new();
    private readonly HashSet<string> pictures = [];
    private readonly LinkTable links = new();
    /// <summary>
    /// The tail of the chain: each new request awaits the one stored here and then takes its place.
    /// </summary>
    private Task requests = Task.CompletedTask;
    private string shown = "";
    /// <summary>
    /// The address after redirection, which NavigateAsync writes back to the document when a script
    /// has changed it.
    /// </summary>
    private string address = "";

    /// <summary>Never waits: requests are served in order once the page has loaded.</summary>
    public void Take(Request request)
    {
        if (request.Open is { } opening) Task.Run(() => Attempt(opening.Url, () => Run(opening)));
        else requests = Serve(request, after: requests);
    }

    private async Task Run(Opening opening)
    {
        var fetcher = new Fetcher(opening);
        // Fetched once for both documents. Each ToResponse call wraps the same bytes in a new
        // stream, so the second parse starts at the beginning.
        var source = await fetcher.Get(opening.Url);
        address = source.Url;

        // First without scripts, so that the page can be read however long they take.
        Show(await BrowsingContext.New().OpenAsync(source.ToResponse()), fetcher);

        var document = await NewScriptedContext(opening, fetcher).OpenAsync(source.ToResponse()).WaitUntilAvailable();
        await BetweenScripts(() => Show(document, fetcher));
        report(new(ReportKind.Loaded, source.Url));
        // Set after the Loaded report, so that no waiting script runs before that report is made.
        loaded.SetResult(document);

        while (true)
        {
            await Task.Delay(LookInterval);
            await BetweenScripts(() => Show(document, fetcher));
        }
    }

    private async Task Serve(Request request, Task after)
    {
        await after;
        var document = await loaded.Task;
        // Attempt reports an exception instead of passing it on, so a failing script does not
        // break the chain for the requests after it.
        await Attempt("Script", () => BetweenScripts(() =>
        {
            if (request.Script is { } script) document.ExecuteScript(script);
            if (request.ClickLink is { } id && links.Find(id) is { } link) Click(link);
        }));
    }

    private void Click(IHtmlAnchorElement link)
    {
        var click = new MouseEvent("click", bubbles: true, cancelable: true);
        // The page's own handlers run first and may cancel the click. After that,
        // "javascript:go()" runs here, "#top" does nothing, and "next.html" is reported as a full
        // address for the view to decide on.
        link.Dispatch(click);
        if (click.IsDefaultPrevented || link.GetAttribute("href")?.Trim() is not { } target) return;

        if (target.StartsWith(ScriptScheme, StringComparison.OrdinalIgnoreCase))
            link.Owner!.ExecuteScript(Uri.UnescapeDataString(target[ScriptScheme.Length..]));
        else if (!target.StartsWith('#'))
            report(new(ReportKind.Navigate, link.Href));
    }

    private void Show(IDocument document, Fetcher fetcher)
    {
        var content = PageReader.Read(document, links);
        // The serialized form stands for all that is shown, so an unchanged page sends nothing,
        // however often it is read.
        var fingerprint = JsonSerializer.Serialize(content);
        if (fingerprint == shown) return;
        shown = fingerprint;
        report(new(ReportKind.Content, Content: content));

        // Each address is fetched once in the page's life, and none is added beyond the limit. The
        // fetches are not awaited, so text does not wait for pictures, and Attempt reports their
        // failures.
        foreach (var url in content.Blocks.Select(block => block.Picture?.Url).OfType<string>())
            if (pictures.Count < MostPictures && pictures.Add(url))
                _ = Attempt(url, async () => report(new(ReportKind.Picture, url, File: (await fetcher.Get(url)).Body)));
    }

    private Task<bool> BetweenScripts(Action work) => scripts.EnqueueAsync(_ =>
    {
        work();
        return true;
    });

    private async Task Attempt(string subject, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            Complain(subject, exception);
        }
    }

    private void Complain(string subject, Exception exception) =>
        report(new(ReportKind.Error, $"{subject}: {exception.GetBaseException().Message}"));
}
