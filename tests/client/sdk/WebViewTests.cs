using Ludo.UI;

namespace Praxon.Tests;

public class WebViewTests : ScriptTest
{
    private const string Heard = "<color=#FFCC55>[WebView]";

    [Fact]
    public void AScriptOpensAPageWhichClosesWithItsObject()
    {
        Server.On("/a%20b", Reply.Text("<p>news"));
        Lua($"mother = Ludo.GameObject('Popup') OrviaWebView.OpenWebView(mother, 50, 60, 80, 40, '{Server.Root}/a b')");

        WaitUntil(() => Log.Contains($"{Heard}CallFromJS ua={Ludo.Web.WebView.DefaultUserAgent} </color> "));
        Assert.Contains($"{Heard}CallOnLoaded {Server.Root}/a%20b </color> ", Log);
        var holder = GameObject.Find("WebViewObject")!;
        var window = holder.GetComponentInChildren<ScrollRect>()!.View;
        Assert.Equal((new Vector2(50, 40), new Vector2(-60, -80)), (window.OffsetMin, window.OffsetMax));

        Lua("Ludo.LudoObject.Destroy(mother)");
        Step(3);
        Assert.False(holder.IsDestroyed);
        Assert.Equal(0, Stage.Frame.DrawCalls);
    }

    [Theory]
    [InlineData(Platform.Linux)]
    [InlineData(Platform.Android)]
    public void ALocalPageIsCopiedWithTheCompanionsThatItHas(Platform platform)
    {
        Device.Platform = platform;
        Folder.Write("app/StreamingAssets/Html/a note.html", "<meta charset=utf-8><script src='a note.js'></script>");
        Folder.Write("app/StreamingAssets/Html/a note.js", "Ludo.call('hello')");

        OrviaWebView.OpenWebView(new GameObject("Popup"), 0, 0, 0, 0, "Html/a note.html");

        WaitUntil(() => Log.Contains($"{Heard}CallOnLoaded file://{Folder["data"]}/Html/a%20note.html </color> "));
        Assert.Contains($"{Heard}CallFromJS hello </color> ", Log);
        Assert.Equal(
            ["a note.html", "a note.js"], Directory.GetFiles(Folder["data/Html"]).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("../secret.html", "leads out")]
    [InlineData("{app}/secret.html", "leads out")]
    [InlineData("absent.html", "missing")]
    public void ALocalPageThatIsNotInTheStreamingFolderIsAnError(string name, string reason)
    {
        Folder.Write("app/secret.html", "secret");

        OrviaWebView.OpenWebView(new GameObject("Popup"), 0, 0, 0, 0, name.Replace("{app}", Folder["app"]));

        WaitUntil(() => Log.Any(line => line.StartsWith($"{Heard}CallOnError") && line.Contains(reason)));
        Assert.Single(Directory.GetFiles(Folder.Root, "*.html", SearchOption.AllDirectories));
    }

    [Fact]
    public void ALinkTellsItsLuaClassWhereItLeadsAndWhenItIsClicked()
    {
        DefineClass("OrviaLinkLua", """
            function OrviaLinkLua:AnalysisPath() self.target = self.imgName .. ">" .. self.linkPath end
            function OrviaLinkLua:OnClick() opened = self.target end
            """);
        var link = Add<OrviaLink>();
        var given = link.com = link.GameObject.AddComponent<LuaComponent>();
        (link.imgName, link.linkPath) = ("star", "shop");
        Step();

        link.OnClick();
        Assert.Equal("star>shop", Globals["opened"]);
        Assert.Same(given, Assert.Single(link.GameObject.Components.OfType<LuaComponent>()));

        LudoObject.Destroy(link);
        Step(2);
        Assert.True(given.IsDestroyed);
    }
}
