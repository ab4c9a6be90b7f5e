using Ludo.Services;

namespace Praxon.Tests;

public class AdsTests : JavaTest
{
    private readonly List<string> heard = [];

    public AdsTests() =>
        Globals["note"] = (Action<string>)(text => heard.Add(MainThread.IsCurrent ? text : "off the main thread"));

    [Fact]
    public void UnitEventsWaitForTheQueueAndArriveOneAFrame()
    {
        Lua("""
            OrviaAdsManager.AddHandler("U", function() note("replaced") end)
            OrviaAdsManager.AddHandler("U", function(code, id) note(code .. id) end)
            OrviaAdsManager.Show("unknown") OrviaAdsManager.Load("U") OrviaAdsManager.Show("U")
            """);
        string[] made = ["AdmobUnit.<init>()", "AdmobUnit.Initialize(Activity, 'U', LudoCallback)"];
        Assert.Equal([.. made, .. made, "AdmobUnit.Load()", "AdmobUnit.Show()"], TakeCalls());
        Assert.Single(Log, "Update Ads handler: U");
        Step(5);
        Assert.Empty(heard);

        SDKTaskExecuter.Init();
        for (var count = 1; count <= 4; count++)
        {
            WaitUntil(() => heard.Count >= count);
            Assert.Equal(count, heard.Count);
        }
        Assert.Equal(["1U", "3U", "4U", "5U"], heard);
    }

    [Fact]
    public void TheServicePlaysOnePlacementAtATime()
    {
        var ads = OrviaLudoAds.Instance;
        foreach (var placement in (string[])["rewarded", "skippable", "unknown", "rewarded"]) Listen(placement);
        ads.initialize("first", true);
        ads.initialize("second", false);
        ads.Show("skippable");
        ads.Show("rewarded");
        Step();
        ads.Show("unknown");
        Step();
        ads.Show("rewarded");
        Step();

        Assert.Equal(
            [
                "skippable started", "skippable End ads with result Skipped", "unknown The placement unknown is not ready",
                "rewarded started", "rewarded reward",
            ],
            heard);
        Assert.Equal(
            ["rewarded already exist", "LudoAds initialized with second", "Ads skippable playing now."], Log[^3..]);
    }

    [Fact]
    public void AServiceThatReportsElsewhereIsHeardOnTheMainThread()
    {
        SDKTaskExecuter.Init();
        Listen("rewarded");
        new Thread(() => ((IAdsListener)OrviaLudoAds.Instance).OnFinished("rewarded", AdResult.Finished)).Start();
        WaitUntil(() => heard.Count > 0);
        Assert.Equal(["rewarded reward"], heard);
    }

    private static void Listen(string placement)
    {
        OrviaLudoAds.Instance.AddListener(placement, Noting("'reward'"), null, Noting("'started'"), Noting("text"));

        LuaFunction? Noting(string what) =>
            Lua<LuaFunction>($"return function(text) note('{placement} ' .. {what}) end");
    }
}
