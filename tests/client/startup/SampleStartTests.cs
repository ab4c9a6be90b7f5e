/*
 * Starts the sample from its Start scene against a local server and follows language packages,
 * switching and restart. The constructor copies the packages, starts the server and only then
 * writes its address into the settings, all before the scene opens and begins to fetch. The tests
 * poll Page, Status and Initializer, which search the scene afresh on each read and so follow
 * objects that are replaced.
 */
using Ludo.UI;
using Praxon.StandIns;
using Praxon.Tools;

namespace Praxon.Tests;

public class SampleStartTests : WorldTest
{
    private readonly PublisherStandIn publisher = new();
    private readonly LocalServer server;

    public SampleStartTests()
    {
        // The server gets its own copy of the packages, so a test can move one away without
        // touching the shared build.
        foreach (var file in Directory.GetFiles(Path.Combine(SampleGameTest.Packed, "cdn", "android")))
            Folder.Write($"cdn/android/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        server = new LocalServer(Folder.Root);
        Host.Device = new Device(Path.Combine(SampleGameTest.Packed, "app"), Folder["data"]);
        GameSetting.Replace("ludo_log_url=");
        GameSetting.Replace($"cdn_url={server.CdnUrl}");
        KXSDKLibrary.StandIn = publisher.Open;
        SceneManager.Open("Start");
    }

    private static StartPage Page => GameObject.FindComponent<StartPage>()!;

    private static Initializer? Initializer => GameObject.FindComponent<Initializer>();

    private static string Status => Page.GameObject.Require<Text>("Status").Content;

    public override void Dispose()
    {
        server.Dispose();
        publisher.Dispose();
        base.Dispose();
    }

    private void WaitForStart() => WaitUntil(() => Initializer is { initFinished: true });

    [Fact]
    public void TheBuiltInTextsServeUntilAMissingPackageTurnsUp()
    {
        var package = Folder["cdn/android/languages.velvi"];
        File.Move(package, package + ".away");
        // Two failures prove that the start keeps retrying and does not stop after the first.
        WaitUntil(() => Errors.Count(line => line == "Download language package failed, ready to retry") >= 2);
        Assert.StartsWith("Fetching", Status);
        // Asked for too early, this must do nothing: the scene is still Start below, and only the
        // same call after "Ready" leads to Show.
        Page.TestAsset();

        File.Move(package + ".away", package);
        WaitUntil(() => Status.StartsWith("Ready"));
        Assert.Equal("Start", SceneManager.ActiveSceneName);
        Page.TestAsset();
        WaitUntil(() => SceneManager.ActiveSceneName == "Show");
    }

    [Fact]
    public void TheLanguageGoesRoundOneSwitchAtATime()
    {
        WaitForStart();
        foreach (var (number, status) in (ValueTuple<int, string>[])[(40, "准备就绪"), (41, "準備就緒"), (10, "Ready")])
        {
            Page.SwitchLanguage();
            // The second call comes while the first switch is still running and must be ignored,
            // or each round would skip a language.
            Page.SwitchLanguage();
            WaitUntil(() => Status.StartsWith(status));
            Assert.Equal(number, Preferences.GetInt("game_language"));
        }
    }

    [Fact]
    public void AnOvertakenPackageIsNotMixedIn()
    {
        WaitForStart();
        var overtaken = Language.SwitchLanguage(SystemLanguage.ChineseSimplified);
        var last = Language.SwitchLanguage(SystemLanguage.English);
        // The overtaken switch finishes too, but its texts must not replace the English ones of
        // the later switch.
        WaitUntil(() => overtaken.finish && last.finish);
        Assert.Equal("Hill", SymbolManager.Translate("Text", "Show.Hill"));
    }

    [Fact]
    public void ARestartBuildsTheFrameworkAnew()
    {
        WaitForStart();
        // Both are kept before the restart, because a later lookup would find their successors.
        var (first, framework) = (Initializer!, PraxonManager.qObject!);
        first.Restart();
        // The old initializer still reports that it has finished, so WaitForStart would return at
        // once if it were called before this one is gone.
        WaitUntil(() => first.IsDestroyed);
        WaitForStart();
        Assert.True(framework.IsDestroyed);
        Assert.Equal(0, GameObject.Find("Canvas")!.Transform.ChildCount);
        Assert.NotNull(LuaEngine.GetGlobalObject("Ui_GameMain"));
        Assert.Empty(Errors);
    }
}
