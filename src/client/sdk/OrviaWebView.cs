/*
 * Opens a browser view over the game and loads a web address, or a local page by way of a copy.
 * OpenWebView adds the component and fills the fields that OnStart later reads to build the view.
 * For a local page, OpenLocalPage fetches each file with Read, writes it to the persistent data
 * folder with TryWrite and then loads the copied page. OnDestroy removes the view.
 */
using Ludo.Web;

namespace Praxon;

/// <summary>Shows a page from the web or from the streaming assets over the game, inset by four margins.</summary>
[LuaBound]
public sealed class OrviaWebView : Component
{
    private const string PageExtension = ".html";

    /// <summary>
    /// The page must stay last: handling it starts the load, and its picture and script have to be
    /// in place by then.
    /// </summary>
    private static readonly string[] PageFiles = [".jpg", ".js", PageExtension];

    /// <summary>An address that begins with "http", or the path of a page in the streaming assets.</summary>
    public string Url = "";

    public int viewLeft;
    public int viewRight;
    public int viewTop;
    public int viewBottom;

    internal WebView? webViewObject;

    /// <summary>The margins are screen pixels. Destroying <paramref name="objMother"/> closes the page.</summary>
    public static void OpenWebView(GameObject objMother, int left, int right, int top, int bottom, string url)
    {
        // The fields are set after the component is added, which relies on OnStart running later
        // than AddComponent.
        var view = objMother.AddComponent<OrviaWebView>();
        (view.viewLeft, view.viewRight, view.viewTop, view.viewBottom, view.Url) = (left, right, top, bottom, url);
    }

    protected override void OnStart()
    {
        var view = webViewObject = new GameObject("WebViewObject").AddComponent<WebView>();
        // The handlers are given before any address is loaded, so the first page's messages and
        // errors are caught.
        view.Init(
            onMessage: message => Print("CallFromJS", message),
            onError: PrintError,
            onLoaded: address =>
            {
                Print("CallOnLoaded", address);
                view.RunScript($"{WebView.BridgeName}.call('ua=' + navigator.userAgent)");
            });
        // The order here is left, top, right, bottom, unlike that of OpenWebView.
        view.SetMargins(viewLeft, viewTop, viewRight, viewBottom);
        view.SetVisibility(true);

        // The prefix also covers https, and the comparison is case-sensitive.
        if (Url.StartsWith("http", StringComparison.Ordinal)) view.LoadUrl(Url.Replace(" ", "%20"));
        else StartRoutine(OpenLocalPage(view, Url));
    }

    protected override void OnDestroy()
    {
        if (webViewObject != null) Destroy(webViewObject);
        webViewObject = null;
    }

    private static void Print(string call, string text) =>
        OrviaLog.print("Ulbar", $"<color=#FFCC55>[WebView]{call}", text, "</color>");

    private static void PrintError(string error) => Print("CallOnError", error);

    private static IEnumerator OpenLocalPage(WebView view, string page)
    {
        foreach (var extension in PageFiles)
        {
            // For "help/rules.html" this gives "help/rules.jpg", "help/rules.js" and finally the
            // page itself.
            var name = page.Replace(PageExtension, extension);
            // Either path being null ends the whole routine, so no page is loaded.
            if (Application.StreamingFile(name) is not { } source
                || SafeFile.Inside(Application.PersistentDataPath, name) is not { } target)
            {
                PrintError($"{page}: The name leads out of its folder.");
                yield break;
            }

            byte[]? bytes = null;
            // An iterator cannot return the bytes, so Read hands them to a callback; they stay
            // null when the file is missing.
            yield return Read(source, read => bytes = read);
            var isCopied = bytes != null && TryWrite(target, bytes);
            // A missing picture or script is passed over; only the page itself decides between
            // loading and an error.
            if (extension != PageExtension) continue;
            if (isCopied) view.LoadUrl(FileAddress(target));
            else PrintError($"{page}: The page is missing or cannot be copied.");
        }
    }

    /// <summary>Gives nothing for a file that is not there.</summary>
    private static IEnumerator Read(string source, Action<byte[]> take)
    {
        // Such a path is an address and not a folder, so File cannot read it and a request has to.
        if (Application.StreamingAssetsPath.Contains("://"))
        {
            using var request = new WebRequest(FileAddress(source));
            yield return request;
            if (request.Error == null) take(request.Bytes);
        }
        else if (File.Exists(source))
        {
            take(File.ReadAllBytes(source));
        }
    }

    private static bool TryWrite(string target, byte[] bytes)
    {
        try
        {
            SafeFile.Write(target, bytes);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            PrintError(exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Uri gives a plain path the file scheme and escapes characters such as spaces.
    /// </summary>
    private static string FileAddress(string path) => new Uri(path).AbsoluteUri;
}
