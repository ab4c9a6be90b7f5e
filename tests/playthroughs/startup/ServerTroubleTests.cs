/*
 * Makes the server refuse, fail or offer a choice at set points of the start, and checks where the
 * popup's buttons lead. CheckCode and Servers shape the reply to the version check and
 * IsServerFailing makes the server fail, while Requests, the printed lines and OpenedInBrowser
 * show what the client did. The client runs alongside the test, so a test waits for the effect of
 * one answer before it changes the next.
 */
namespace Praxon.Playthroughs;

/// <summary>Each answer of the version check, and a server that fails during the boot.</summary>
public sealed class ServerTroubleTests : Playthrough
{
    private const string FanPage = "https://fans.example/", Store = "https://store.example/";

    private static readonly (int, int) Download = (768, 68), LowerOfTwoServers = (568, 269);

    [Fact]
    public void MaintenanceLeadsToTheAnnouncementAndTheDownloadButtonStillGoesOn()
    {
        Server.Service.CheckCode = 10;
        LaunchPastIntro($"welcome_url={Server.Url}/release/teach/Ui_HowToPlayWelcome.html");
        WaitForPopup();

        ClickUntil(PopupOk, () => Requests.Any(path => path.EndsWith("Ui_HowToPlayWelcome.html")));
        Player.Key("Escape");
        ClickUntil(Download, "InitializeAssetLua start");
        WaitForTitle();
        Assert.Empty(Player.Faults);
    }

    [Theory]
    [InlineData(11, 455, FanPage)]
    [InlineData(-1005, 568, Store)]
    [InlineData(-3, 681, FanPage)]
    public void ARefusalLeadsToItsPageInTheBrowser(int code, int buttonX, string address)
    {
        Server.Service.CheckCode = code;
        LaunchPastIntro($"fan_page_url={FanPage}", $"store_url={Store}");
        WaitForPopup();

        // The buttons share the row of PopupOk, so a case gives just the column.
        ClickUntil((buttonX, PopupOk.Y), () => OpenedInBrowser != "");
        Assert.Equal(address, OpenedInBrowser);
        Player.WaitUntil(() => !SeesPanel());
        // The popup has closed, yet the start must not have gone on to the scripts.
        Assert.Equal(0, Printed("InitializeAssetLua start"));
    }

    [Fact]
    public void NoReplyAndNoServerAreRetriedAndSeveralServersAreOffered()
    {
        IsServerFailing = true;
        LaunchPastIntro();
        Player.WaitForLine("***WWWTask***Error = ");

        // Each answer is changed only once the last one has arrived; the retry popup may still be opening.
        (Server.Service.Servers, IsServerFailing) = ([], false);
        RetryTheCheck();
        Player.WaitForLine("***WWWTask***OnProcessWWW(www) end");

        Server.Service.Servers = ["Release", "Test"];
        RetryTheCheck();
        ClickUntil(LowerOfTwoServers, "Set up serverName Test");
        WaitForTitle();

        void RetryTheCheck()
        {
            // Earlier checks are already in Requests, so the count from before the click is what
            // tells a new one apart.
            var checks = Checks();
            ClickUntil(PopupOk, () => Checks() > checks, "a check sent again");
        }

        int Checks() => Requests.Count(path => path == "/");
    }

    [Fact]
    public void AServerThatFailsDuringTheBootBringsAPopupWhoseRetryFinishesIt()
    {
        // The check is the first request, and is answered; the fixture's listener has let it pass by now.
        Server.Requested += _ => IsServerFailing |= Requests.Count == 1;
        LaunchPastIntro();
        Player.WaitForLine("event patch_error");
        WaitForPopup();

        // The server must work again before the retry is clicked. "11002" must not have been
        // printed by then either, or waiting for it would prove nothing about the retry.
        IsServerFailing = false;
        Assert.Equal(0, Printed("\"11002\""));
        ClickUntil(PopupOnly, "\"11002\"");
        TapThroughToHome();
    }
}
