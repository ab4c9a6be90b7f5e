/*
 * Checks the version check that runs between the launch and the boot: refusals, unusable answers,
 * the choice of a server and leaving early. The server's answer is set before Launch, and the
 * tests then act on the popup or the chooser that follows. Save2DB holds the chosen server, and
 * the log shows how many boots began.
 */
namespace Praxon.Tests;

public class VersionCheckTests : StartupTest
{
    [Theory]
    [InlineData(10, "遊戲維護中", "Btn_Cancel", "https://fans.example/")]
    [InlineData(11, "遊戲尚未開放", "Btn_Cancel", "https://fans.example/")]
    [InlineData(-1005, "更新提示", "Btn_Ok", "https://store.example/")]
    [InlineData(-3, "發生錯誤[-3]", "Btn_Ok", "https://fans.example/")]
    [InlineData(-3, "發生錯誤[-3]", "Btn_Cancel", null)]
    [InlineData(7, "連線異常", "Btn_Cancel", null)]
    public void ARefusalNamesItsReasonAndItsButtonEndsTheCheck(int code, string title, string button, string? address)
    {
        Server.Service.CheckCode = code;
        Launch("fan_page_url=https://fans.example/", "store_url=https://store.example/");
        WaitForPopup();
        Assert.Equal(title, TextAt("Title_Text"));

        // The check below the question must not take the key, or the question would have nobody to answer to.
        PressKey(Key.Escape);
        Press(button);
        // SingleOrDefault gives null when the button opened no address and throws when it opened
        // more than one.
        Assert.Equal(address, Device.OpenedAddresses.SingleOrDefault());
        Assert.Null(Ui_VersionConfirm.instance);
        Assert.Null(OrviaPopup.instance);
        Assert.NotNull(GameObject.Find("Ui_Download/Face"));
    }

    [Fact]
    public void AnUnusableAnswerIsAskedForAgain()
    {
        Server.Service.Servers = [];
        Launch();
        WaitForPopup();

        // In turn: no text, no JSON, an array, a number for the list, a string for a server and a
        // repeated key.
        string?[] results =
            [null, "<html>", "[1]", """{"ServerList":3}""", """{"ServerList":{"Release":"x"}}""", """{"a":1,"a":2}"""];
        foreach (var result in results)
        {
            // The popup of the previous answer is closed first, so each answer has to bring up its
            // own.
            OrviaPopup.instance!.CloseGui();
            Step();
            Ui_VersionConfirm.instance!.ServerListCallback(new() { resultCode = 500, result = result });
            Assert.Equal("重試", TextAt("Text_OK"));
        }

        Server.Service.Servers = ["Release"];
        Press("Btn_Ok");
        ReachTitle();
        Assert.Equal(("Release", "1", 0), (Save2DB.serverName, Save2DB.serverLuaVersion, Save2DB.isWhite));
    }

    [Fact]
    public void TheChooserOffersTheKnownServersAndGoesOnWithTheChosenOne()
    {
        // Elsewhere is a name the chooser does not know and must not break it. Account_Review
        // stands for Beta and sets isWhite to 1.
        Server.Service.Servers = ["Test", "Elsewhere", "Beta"];
        Launch();
        WaitUntil(() => GameObject.Find("LoginSelection") != null);
        Assert.Null(GameObject.Find("Account_Halvo"));
        Press("Account_Review");
        Assert.Equal(("Beta", 1), (Save2DB.serverName, Save2DB.isWhite));

        ReachTitle();
        Press("Background");
        Assert.False(OrviaSDK.instance.IsShowFloatingBall());
    }

    [Fact]
    public void LeavingTheCheckEarlyLiftsItsBlockAndTheDownloadButtonBootsOnce()
    {
        using var answer = new ManualResetEventSlim();
        // Every request waits here until the event is set, which keeps the check unanswered while
        // Escape closes it.
        Server.Requested += _ => answer.Wait();
        Launch();
        WaitUntil(() => Ui_VersionConfirm.instance != null);
        PressKey(Key.Escape);
        answer.Set();

        Press("Ui_Download/Face");
        Assert.Equal(1, Logged("InitializeAssetLua start"));
        // The boot has already begun, so this second confirmation must not start another.
        Startup.ConfirmLuaFlow();
        ReachTitle();
        Assert.Equal((1, 1), (Logged("InitializeAssetLua start"), Logged("event TapToStart")));

        Press("Background");
        ReachHome();
    }
}
