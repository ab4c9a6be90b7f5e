/*
 * Plays whole starts of the sample and reads the outcome from the player's printed lines, the
 * requests that reached the server and the files in the data folder. One test starts twice in a
 * row to compare what is downloaded, one repairs the data from the title, and one goes through a
 * cancelled login, a login and a purchase. Each also requires that the player reported no faults.
 */
namespace Praxon.Playthroughs;

/// <summary>From the launch to the home screen.</summary>
public sealed class FirstRunTests : Playthrough
{
    private const string StartUpEnded = "VelviInitialize Start() end";

    private static readonly (int, int) Repair = (58, 210), Buy = (1078, 588);

    private string[] Downloads =>
        [.. Requests.Where(path => path.StartsWith("/asset2/")).Select(path => Path.GetFileName(path))];

    [Fact]
    public void AFirstRunPlaysTheIntroAndASecondDownloadsOnlyTheTable()
    {
        Launch();
        // The intro holds the first view back until after the start-up.
        string[] steps = [StartUpEnded, "event 201", "event 202", "\"11001\"", "\"11002\"", "FirstView FirstView_DEFAULT"];
        foreach (var step in steps) Player.WaitForLine(step);
        TapThroughToHome();

        var bakersRug = new Color32(230, 143, 163);
        Player.WaitToSee(home => Picture.AreAlike(home[284, 3], bakersRug, tolerance: 24));
        Assert.Equal(0, Player.Quit());
        Assert.Empty(Player.Faults);
        Assert.Contains(Downloads, file => file.StartsWith("episode"));
        Assert.DoesNotContain(Downloads, file => file.StartsWith("lua"));

        // The list runs on across launches, so it is emptied for Downloads to hold the second run
        // alone. The comparison below is exact: one more asset, or the table fetched twice, fails.
        Requests.Clear();
        Launch();
        Player.WaitForLine("FirstView FirstView_PATCHED");
        Player.WaitForLine(StartUpEnded);
        TapThroughToHome();
        Assert.Equal(["asset_table.gz"], Downloads);
        Assert.Empty(Player.Faults);
    }

    [Fact]
    public void ADataRepairClearsTheCacheAndTheGameGoesOn()
    {
        // An extra file planted before the launch shows whether the repair clears the cache: it
        // must outlast the opening of the popup and be gone after the confirmation.
        var stale = Path.Combine(Directory.CreateDirectory(Path.Combine(Data, "android")).FullName, "stale.velvi");
        File.WriteAllText(stale, "");
        LaunchPastIntro();
        WaitForTitle();

        ClickUntil(Repair, () => SeesPanel());
        Assert.True(File.Exists(stale));
        ClickUntil(PopupOk, "KXAutoLogin");
        WaitForHome();
        Assert.False(File.Exists(stale));
        Assert.Empty(Player.Faults);
    }

    [Fact]
    public void ACancelledLoginALoginAndAPurchaseReachTheScriptsAndNoSecretIsPrinted()
    {
        Variables["KXSDK_CANCEL_LOGINS"] = "1";
        LaunchPastIntro("log_level=1");
        WaitForTitle();

        // The same click is made twice: with one login set to be cancelled, the first ends in a
        // cancel and the second logs in.
        ClickUntil(Cover, "KXSDK_LOGIN_CANCEL");
        ClickUntil(Cover, "kxsdk: GameStart guest-");
        var mainThread = Player.WaitForLine("MainThreadId when call KXAutoLogin").Split(' ')[^1];
        // The id is the last word of each line. The space before it keeps thread 1 from matching a
        // line that ends in 11.
        Assert.EndsWith($" {mainThread}", Player.WaitForLine("MainThreadId when try call lua"));
        WaitForHome();

        ClickUntil(Buy, "BuyProductID");
        Player.WaitForLine("Settled order-1, stars: ");
        Assert.Equal(0, Player.Quit());
        Assert.Empty(Player.Faults);

        // The sequence is lazy, so the files are read during the check below, after the player has
        // quit.
        var stored = Directory.EnumerateFiles(Data, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.DoesNotContain(Player.Lines.Concat(stored).Concat(Requests),
            text => text.Contains("sandbox-token") || text.Contains("sandbox-receipt"));
    }
}
