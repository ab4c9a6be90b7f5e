/*
 * Plays through the screen that fetches the expansion file on an Android device, from the
 * permission question to the download and its failures. The constructor links the packed app into
 * the test folder, directs the login address to a loopback server and registers the file under
 * both server names. Tests set service or download first, then Open or StartDownload starts the
 * scene and Click presses buttons by their captions. Results are read from the message text, the
 * saved file and Application.IsQuitting.
 */
using Ludo.UI;
using Praxon.StandIns;
using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>The sample's own scene, from a pack whose resources are in an expansion file.</summary>
public class ExpansionScreenTests : WorldTest
{
    private const string Saved = "儲存成功，請重新啟動遊戲。";

    private readonly PublisherStandIn publisher = new();
    private readonly LoopbackServer server = new();
    private readonly GameService service;
    private Reply download = Reply.Text("the file");

    public ExpansionScreenTests()
    {
        Directory.CreateSymbolicLink(Folder["app"], Path.Combine(SampleGameTest.PackedWithExpansion, "app"));
        Device.Platform = Platform.Android;
        KXSDKLibrary.StandIn = publisher.Open;
        service = new(name => new() { ["cdn"] = $"{server.Root.TrimEnd('/')}/{name}/" }) { Servers = ["Only"] };
        GameSetting.Replace("login_url=" + server.On("/", request => Reply.Bytes(service.AnswerCall(request.Body))));
        GameSetting.Replace("ludo_log_url=");
        foreach (var name in (string[])["Only", "Release"])
            server.On($"/{name}/obb/main.1.app.praxon.player.obb", _ => download);
    }

    private static string Status => GameObject.Find("Canvas/Message")!.GetComponent<Text>()!.Content;

    private string SavePath => Folder["data/phone/storage/Android/obb/app.praxon.player/main.1.app.praxon.player.obb"];

    /// <summary>
    /// A plain refusal leads to a second question, and a final one to the settings. Coming back
    /// from there without a change shows the message again, while allowing it removes the settings
    /// button. Cancelling the download that is then offered quits the game.
    /// </summary>
    [Fact]
    public void ARefusedPermissionIsAskedAgainAndThenLeftToTheSettings()
    {
        Open();
        Click("確定");
        Click("Deny");
        Click("再次確認");
        Click("Deny and never ask again");
        Click("前往設定");
        Click("Back");
        Assert.StartsWith("您必須同意權限才能開始遊戲！", Status);

        Click("前往設定");
        Click("Allow");
        Assert.Null(Shown("前往設定"));
        Click("取消");
        Assert.Equal(("檔案下載不完整，無法進入遊戲。", true), (Status, Application.IsQuitting));
    }

    [Fact]
    public void WhoeverRefusesForGoodCanLeave()
    {
        Open();
        Click("確定");
        Click("Deny and never ask again");
        Click("離開遊戲");
        Assert.True(Application.IsQuitting);
    }

    /// <summary>
    /// A single server is used whatever its name is. With several, Release is chosen even though
    /// Test is listed first.
    /// </summary>
    [Theory]
    [InlineData("Only", "/Only/")]
    [InlineData("Test,Release", "/Release/")]
    public void TheFileComesFromTheOnlyServerOrFromRelease(string servers, string folder)
    {
        service.Servers = servers.Split(',');
        StartDownload();
        WaitUntil(() => Status == Saved);
        Assert.StartsWith(folder, server.Requests[^1].Path);
        Assert.Equal("the file", File.ReadAllText(SavePath));
    }

    [Theory]
    [InlineData("missing", "下載發生錯誤")]
    [InlineData("cut off", "下載發生錯誤")]
    [InlineData("empty", "下載失敗")]
    [InlineData("no storage", "儲存發生錯誤")]
    public void AFailedDownloadSaysSoAndLeavesNoFile(string trouble, string status)
    {
        ExternalStorage.IsMounted = trouble != "no storage";
        download = trouble switch
        {
            "missing" => Reply.Status(404),
            "cut off" => download.CutAfter(3),
            "empty" => Reply.Bytes([]),
            _ => download,
        };
        StartDownload();
        WaitUntil(() => Status == status);
        // The trailing star also catches partial files whose names go on after .obb.
        Assert.Empty(Directory.GetFiles(Folder["data"], "*.obb*", SearchOption.AllDirectories));

        PressKey(Key.Escape);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void ProgressIsRoundedDown()
    {
        // The reply stops at 457 of 1000 bytes, which is 45.7%, so rounding to the nearest would
        // show 46. The stall keeps the status from moving on while the test waits.
        download = Reply.Bytes(new byte[1000]).StalledAfter(457);
        StartDownload();
        WaitUntil(() => Status == "下載進度...45%");
    }

    [Fact]
    public void AFailedCheckIsRetriedUntilItsAnswerLeadsElsewhere()
    {
        service.CheckCode = 0;
        StartDownload();
        WaitUntil(() => Shown(VelviSetup.MSG_BUTTON_RETRY) != null);
        // The answer is changed while the retry button is showing, so just the repeated check can
        // lead to the update question.
        service.CheckCode = -1005;
        Click(VelviSetup.MSG_BUTTON_RETRY);
        Click(VelviSetup.MSG_UPDATE_YES);
        Assert.Equal([VelviSetup.MSG_UPDATE_URL], Device.OpenedAddresses);
    }

    [Fact]
    public void ADamagedFileIsOfferedAgain()
    {
        // A file already lies at the save path with the wrong content. It must not pass as a
        // finished download, so the download button still appears.
        Folder.Write(SavePath, "an error page");
        StartDownload();
        WaitUntil(() => Status == Saved);
        Assert.Contains(Warnings, line => line.Contains("is damaged"));
    }

    public override void Dispose()
    {
        using (server)
        using (publisher) base.Dispose();
    }

    /// <summary>
    /// Gives null when no text has this caption or when it is inactive or disabled, which is how
    /// tests check that a button is gone.
    /// </summary>
    private static Text? Shown(string caption) => SceneManager.Roots
        .SelectMany(root => root.GameObject.GetComponentsInChildren<Text>())
        .FirstOrDefault(text => text.Content == caption && text.IsActiveAndEnabled);

    private static void Open()
    {
        PhoneStandIns.Install();
        SceneManager.Open("ObbDownloader");
    }

    private void StartDownload()
    {
        Open();
        Click("確定");
        Click("Allow");
        Click("下載");
    }

    private void Click(string caption)
    {
        // The caption is looked up again after the pause, because the text found by the wait may
        // have been replaced by then.
        WaitUntil(() => Shown(caption) != null);
        StepSeconds(1.5);
        Tap(Shown(caption)!);
        Step(2);
    }
}
