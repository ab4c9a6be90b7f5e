using Ludo.Pages;

namespace Ludo.Web;

/// <summary>
/// Shows a web page over everything else on the screen. A page's script reaches the game with <c>Ludo.call(text)</c>.
/// </summary>
public sealed class WebView : Component
{
    public const string BridgeName = "Ludo";
    public const string DefaultUserAgent = "Mozilla/5.0 (compatible; Ludo/1.0)";

    // A page that never stops talking must leave the frame its time.
    private const int ReportsInFrame = 16;

    private Action<string>? onMessage;
    private Action<string>? onError;
    private Action<string>? onLoaded;
    private string userAgent = DefaultUserAgent;
    private PageProcess? page;
    private PagePanel? panel;

    /// <summary>The address of the page that is shown or being loaded.</summary>
    public string Url { get; private set; } = "";

    private PagePanel Panel => panel ??= new(Transform, Click);

    /// <summary>The callbacks run on the main thread. An empty user agent is the default one.</summary>
    public void Init(
        Action<string>? onMessage = null, Action<string>? onError = null, Action<string>? onLoaded = null,
        bool transparent = false, string userAgent = "")
    {
        (this.onMessage, this.onError, this.onLoaded) = (onMessage, onError, onLoaded);
        this.userAgent = userAgent.Length > 0 ? userAgent : DefaultUserAgent;
        Panel.IsTransparent = transparent;
    }

    /// <summary>In screen pixels.</summary>
    public void SetMargins(int left, int top, int right, int bottom) => Panel.SetMargins(left, top, right, bottom);

    /// <summary>A view starts hidden. Its page runs whether it is seen or not.</summary>
    public void SetVisibility(bool isVisible) => Panel.GameObject.SetActive(isVisible);

    /// <summary>Opens an http, https or file address.</summary>
    public void LoadUrl(string url)
    {
        page?.Dispose();
        Url = url;
        page = new(new Opening(url, userAgent, BridgeName));
        Panel.BeginPage();
    }

    /// <summary>Runs a script in the page, once that has loaded.</summary>
    public void RunScript(string script) => page?.Send(new(Script: script));

    protected override void OnFrame()
    {
        for (var i = 0; i < ReportsInFrame && page?.TakeNext() is { } next; i++) Handle(next.Report, next.Picture);
        panel?.Refresh();
    }

    protected override void OnDestroy()
    {
        page?.Dispose();
        panel?.Dispose();
        (page, panel) = (null, null);
    }

    private void Handle(Report report, Texture2D? picture)
    {
        switch (report.Kind)
        {
            case ReportKind.Content: Panel.Show(report.Content!); break;
            case ReportKind.Picture when picture != null: Panel.AddPicture(report.Text, picture); break;
            case ReportKind.Picture: onError?.Invoke($"{report.Text}: The picture cannot be shown."); break;
            case ReportKind.Message: onMessage?.Invoke(report.Text); break;
            case ReportKind.Error: onError?.Invoke(report.Text); break;
            case ReportKind.Loaded: onLoaded?.Invoke(Url = report.Text); break;
            case ReportKind.Navigate: Follow(report.Text); break;
        }
    }

    private void Click(Link link)
    {
        if (page is { HasEnded: false }) page.Send(new(ClickLink: link.Id));
        else Follow(link.Url);
    }

    private void Follow(string url)
    {
        var scheme = SchemeOf(url);
        if (scheme is "http" or "https" || (scheme is "file" && FileReach.Allows(Url, url))) LoadUrl(url);
        else if (scheme is "file" && SchemeOf(Url) is "file") onError?.Invoke($"{url}: {FileReach.Refusal}");
        else onError?.Invoke($"{url}: The page may not open this kind of address.");
    }

    private static string? SchemeOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.Scheme : null;
}
