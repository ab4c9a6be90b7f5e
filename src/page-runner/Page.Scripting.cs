using System.Threading.Tasks;
using AngleSharp;
using AngleSharp.Browser;
using AngleSharp.Browser.Dom.Events;
using AngleSharp.Dom;
using AngleSharp.Io;
using AngleSharp.Js;
using Jint;
using Jint.Native;
using Jint.Runtime;
using Jint.Runtime.Interop;

namespace Ludo.Pages;

// What a page's scripts are given, and what they are held to.
internal sealed partial class Page : INavigationHandler
{
    /// <summary>For each script or handler: some seconds' worth, however busy the machine is.</summary>
    private const int MostStatements = 5_000_000;

    bool INavigationHandler.SupportsProtocol(string protocol) => true;

    // The view decides where a page may lead, and gives the next page a process of its own. Until then this page is
    // the one shown, though a script has set its address already, so its address is put back for its links.
    Task<IDocument> INavigationHandler.NavigateAsync(DocumentRequest request, CancellationToken token)
    {
        report(new(ReportKind.Navigate, request.Target.Href));
        if (DocumentOf(request) is { } document) document.DocumentUrl.Href = address;
        return loaded.Task;
    }

    private Document? DocumentOf(DocumentRequest request) =>
        request.Source as Document ?? request.Source?.Owner as Document
        ?? (loaded.Task.IsCompletedSuccessfully ? loaded.Task.Result as Document : null);

    private IBrowsingContext NewScriptedContext(Opening opening, Fetcher fetcher)
    {
        var context = BrowsingContext.New(Configuration.Default
            .With(fetcher)
            .With<IResourceLoader>(context => new DefaultResourceLoader(context))
            .With(new EngineCreator((_, options) => NewEngine(options, opening)))
            .With(new PageNavigator(opening.UserAgent))
            .WithJs()
            .WithEventLoop(scripts)
            .WithOnly<INavigationHandler>(this));
        context.AddEventListener("error", (_, failure) =>
        {
            if (failure is TrackEvent { Error: { } error }) Complain("Script", error);
        });
        return context;
    }

    private Engine NewEngine(Options options, Opening opening)
    {
        var engine = new Engine(options.MaxStatements(MostStatements));
        var bridge = new JsObject(engine);
        bridge.Set("call", new ClrFunction(engine, "call", (_, arguments) =>
        {
            report(new(ReportKind.Message, TypeConverter.ToString(arguments.At(0))));
            return JsValue.Undefined;
        }));
        return engine.SetValue(opening.BridgeName, bridge);
    }
}
