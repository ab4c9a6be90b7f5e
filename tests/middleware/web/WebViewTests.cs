/*
 * Drives a WebView with pages from a loopback server or a temporary folder and checks layout,
 * scripts, links, errors and file access. The view reports through three callbacks that fill
 * messages, errors and loads, and the tests wait on the counts of these lists before they go on.
 * Blocks and Lines read the laid-out text back from the components under the view, in page order.
 * Open serves a page at the root address and returns once it has loaded; taps then go to places on
 * the screen.
 */
using System.Text.RegularExpressions;
using Ludo.UI;
using Ludo.Web;

namespace Ludo.Tests;

public class WebViewTests : WorldTest
{
    private readonly LoopbackServer server = new();
    private readonly List<string> messages = [], errors = [], loads = [];
    private readonly WebView view;

    public WebViewTests()
    {
        view = Add<WebView>();
        view.Init(messages.Add, errors.Add, loads.Add, userAgent: "Tester");
        // The order is left, top, right, bottom. The layout test pins it down: the window starts
        // at (50, 40) from the lower left and ends (60, 80) short of the upper right.
        view.SetMargins(50, 80, 60, 40);
        view.SetVisibility(true);
    }

    private PageText[] Blocks => [.. view.GameObject.GetComponentsInChildren<PageText>()];

    /// <summary>
    /// Text blocks carry their styling as inline tags; these are removed so that tests compare only
    /// what a reader sees.
    /// </summary>
    private string[] Lines => [.. Blocks.Select(block => Regex.Replace(block.Content, "</?(b|i|color[^>]*)>", ""))];

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APageIsLaidOutFromTheTopAndScrollsInsideItsMargins()
    {
        server.On("/p.png", Reply.Bytes(Png(4000, 2000)));
        Open("""
            <title>T</title><h1>公告</h1><p>One
              <b>two</b><br> 1 &lt; 2</p><p hidden>No</p><ol start=3><li>a<li>b</ol><img src=p.png>
            """);
        WaitUntil(() => view.GameObject.GetComponentInChildren<PagePicture>()?.Texture != null);

        // Title and hidden paragraph are left out, a line break in the source becomes one space,
        // and the space after the br is dropped. List numbers are blocks of their own and count on
        // from start=3.
        Assert.Equal(["公告", "One two\n1 < 2", "3.", "a", "4.", "b"], Lines);
        var scroll = view.GameObject.GetComponentInChildren<ScrollRect>()!;
        var (window, picture) = (scroll.View, view.GameObject.GetComponentInChildren<PagePicture>()!.RectTransform);
        Assert.Equal(new(50, 40), window.LocalToScreen(window.Rect.Min));
        Assert.Equal(Screen.Size - new Vector2(60, 80), window.LocalToScreen(window.Rect.Max));
        // The picture is 4000 by 2000, wider than the window, so it is shrunk to fit and has to
        // keep its ratio of 2.
        Assert.InRange(picture.Rect.Width, 100, window.Rect.Width);
        Assert.Equal(2, picture.Rect.Width / picture.Rect.Height, 0.01);

        // The picture's lower edge starts below the window, otherwise there would be nothing to
        // scroll to.
        Assert.True(picture.BoundsIn(window).Y < window.Rect.Y);
        TurnWheel(Screen.Size / 2, -1);
        Assert.InRange(scroll.Content!.AnchoredPosition.Y, 20, 100);
        TurnWheel(Screen.Size / 2, -100);
        Step();
        // A hundred notches go far past the end, so the scrolling has to stop with the picture's
        // lower edge at most 50 above the window's.
        Assert.InRange(picture.BoundsIn(window).Y - window.Rect.Y, 0, 50);
        Assert.Empty(errors);
    }

    [Fact]
    public void ScriptsChangeThePageAndTalkOverTheBridge()
    {
        server.On("/s.js", Reply.Text("Ludo.call('file'); setTimeout(() => document.body.append('later'), 20)"));
        Open("<body onload=\"Ludo.call('load')\"><p>first</p><script src=s.js></script>");
        view.RunScript("Ludo.call(navigator.userAgent)");

        WaitUntil(() => messages.Count == 3 && Lines is ["first", "later"]);
        // The script in the body runs while the page is read, the onload handler after it, and
        // RunScript last, since Open returned only after the load.
        Assert.Equal(["file", "load", "Tester"], messages);
        Assert.Equal("Tester", server.Requests[0].Headers["User-Agent"]);
    }

    [Fact]
    public void ALinkRunsItsHandlerAndOpensItsPage()
    {
        var next = server.On("/next", Reply.Text("<a href=\"javascript:location.href='/last'\">on</a>"));
        var last = server.On("/last", Reply.Text("end"));
        Open("<p><a href=next onclick=\"Ludo.call('no'); return false\">stay</a><p><a href=next>go</a>");

        // The centre of the block lies beyond the short link text, so this tap must not follow the
        // link. The single request for /next at the end proves that, and also that "return false"
        // held the first link back.
        Tap(CenterOf(Blocks[1]));
        TapStartOf(Blocks[0]);
        WaitUntil(() => messages is ["no"]);
        TapStartOf(Blocks[1]);
        WaitUntil(() => loads.Count == 2);
        TapStartOf(Blocks[0]);
        WaitUntil(() => loads.Count == 3);

        Assert.Equal([next, last], loads.Skip(1));
        Assert.Equal(["end"], Lines);
        Assert.Single(server.Requests, request => request.Path == "/next");
    }

    [Theory]
    [InlineData("throw new Error('no')")]
    [InlineData("while (true) {}")]
    [InlineData("(function f() { f() })()")]
    [InlineData("var s = 'x'.repeat(1e8), all = []; for (;;) all.push((s + all.length).toUpperCase())")]
    [InlineData("var a = []; for (var i = 0; i < 5e5; i++) a = [a]; a.flat(Infinity); throw 1")]
    public void ARunawayScriptIsReportedAndLeavesThePageReadable(string script)
    {
        // The scripts throw, loop for ever, recurse without end, eat memory or nest arrays 500,000
        // deep. After each one the text behind the script must still be laid out and its link must
        // still work.
        view.LoadUrl(server.On("/", Reply.Text($"<script>{script}</script><a href=/next>text</a>")));
        var next = server.On("/next", Reply.Text("next"));
        WaitUntil(() => errors.Count > 0);
        Assert.Equal(["text"], Lines);

        TapStartOf(Blocks[0]);
        WaitUntil(() => loads.Contains(next));
    }

    [Fact]
    public void APageFromTheWebReachesNoFile()
    {
        var file = new Uri(Folder.Write("secret.js", "Ludo.call('read')")).AbsoluteUri;
        Open($"<a href='{file}'>open</a><img src='{file}'><script src='{file}'></script>");
        TapStartOf(Blocks[0]);

        WaitUntil(() => errors.Count(error => error.Contains("may not open")) == 2);
        // The file's script would have sent "read", so an empty list shows that it did not run;
        // the single load is the opening page.
        Assert.Empty(messages);
        Assert.Single(loads);
    }

    [Fact]
    public void AFilePageReachesOnlyFilesUnderItsOwnFolder()
    {
        // The secrets lie one folder above the page, where "../" reaches them, while own.js and
        // sub/next.html lie beside and below it.
        Folder.Write("secret.js", "Ludo.call('outside')");
        Folder.Write("secret.png", Png(4, 4));
        Folder.Write("site/own.js", "Ludo.call('inside')");
        Folder.Write("site/sub/next.html", "next");
        var page = Folder.Write("site/page.html", """
            <script src=own.js></script><script src=../secret.js></script><img src=../secret.png>
            <p><a href=../secret.js>out</a><p><a href=sub/next.html>in</a>
            """);

        view.LoadUrl(new Uri(page).AbsoluteUri);
        WaitUntil(() => loads.Count == 1);
        TapStartOf(Blocks[0]);
        WaitUntil(() => errors.Count(error => error.Contains("may not open")) == 2);
        TapStartOf(Blocks[1]);
        WaitUntil(() => loads.Count == 2);

        Assert.Equal(["inside"], messages);
        Assert.Equal(["next"], Lines);
    }

    [Fact]
    public void ARefusedNavigationLeavesTheLinksOfTheShownPageWorking()
    {
        var next = server.On("/next", Reply.Text("next"));
        Open("<p><a href=\"javascript:location.href='ftp://elsewhere/far/away'\">away</a><p><a href=next>go</a>");

        TapStartOf(Blocks[0]);
        WaitUntil(() => errors.Count == 1);
        TapStartOf(Blocks[1]);
        WaitUntil(() => loads.Count == 2);

        Assert.StartsWith("ftp://elsewhere/far/away", errors[0]);
        Assert.Equal(next, loads[1]);
    }

    [Fact]
    public void AFailedLoadIsAnErrorAndAStalledOneCanBeLeft()
    {
        view.LoadUrl(server.On("/stall", Reply.Stall));
        // Waits until the request has arrived, so that the next LoadUrl really leaves a load under
        // way. The abandoned load must add no error: the first one reported is the 404.
        WaitUntil(() => server.Requests.Count == 1);
        view.LoadUrl(server.On("/gone", Reply.Status(404)));
        WaitUntil(() => errors.Count == 1);
        view.LoadUrl("httpnonsense");
        WaitUntil(() => errors.Count == 2);

        Assert.Contains("404", errors[0]);
        Assert.Empty(loads);
    }

    private void Open(string html)
    {
        view.LoadUrl(server.On("/", Reply.Text(html)));
        // Waits for a count of exactly one, so Open works only as the first load of a test.
        WaitUntil(() => loads.Count == 1);
    }

    /// <summary>
    /// Rect.Min is the lower left corner, so the tap lands 8 to the right and 12 up, on the start
    /// of the last line. A block can be wider than its text, which is why its centre will not do.
    /// </summary>
    private void TapStartOf(PageText block) =>
        Tap(block.RectTransform.LocalToScreen(block.RectTransform.Rect.Min + new Vector2(8, 12)));
}
