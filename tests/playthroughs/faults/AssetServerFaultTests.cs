using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Praxon.Playthroughs;

/// <summary>An asset server that cuts, stalls, corrupts and refuses, from the launch to the home screen.</summary>
public sealed class AssetServerFaultTests(ITestOutputHelper output) : FaultPlaythrough
{
    private static readonly (int, int) BackToTitle = (455, PopupOk.Y);

    private readonly ConcurrentDictionary<string, int> attempts = new();

    /// <summary>In order of how long the client takes to notice: the last two, 15 seconds and 3 minutes.</summary>
    private enum Harm { Refuse, Cut, Shorten, Corrupt, Ignore, Stall }

    public static TheoryData<int> HarmSeeds => Seeds(brief: 1, full: 20);

    [Theory]
    [MemberData(nameof(HarmSeeds))]
    public void TheGameGetsThroughWhenAFifthOfTheRequestsGoWrong(int seed)
    {
        var (dice, requests, victim, harms) = (new Random(seed), 0, 0, 0);
        Answer = (name, whole) =>
        {
            lock (dice)
            {
                if (requests % 5 == 0) victim = requests + dice.Next(5);
                return requests++ == victim ? Harmed(name, whole, HarmAt(seed + harms++), dice) : whole;
            }
        };
        Launch();
        Player.Patience *= Soak.Count(brief: 2, full: 8);
        AssertGetsHome();
    }

    [Fact]
    public void EveryFileSurvivesBeingRefusedCutShortenedAndCorruptedInARow()
    {
        Answer = (name, whole) =>
            (Harm)Attempt(name) is <= Harm.Corrupt and var harm ? Harmed(name, whole, harm, new Random(1)) : whole;
        Launch();
        AssertGetsHome();
        Assert.All(attempts.Values, last => Assert.Equal((int)Harm.Corrupt + 1, last));
    }

    // The scripts run by the time that "audio" is fetched, so theirs is the popup, although the boot is not over.
    // On the server "Test" the loading manager does not ask, and hands the scripts nothing.
    [Theory]
    [InlineData("audio", "Release")]
    [InlineData("home", "Release")]
    [InlineData("home", "Test")]
    public void ABundleThatNeverComesBringsAPopupThatLeadsBackToTheTitle(string bundle, string server)
    {
        Server.Service.Servers = [server];
        Answer = (name, whole) => name.StartsWith(bundle) ? Reply.Status(500) : whole;
        Launch();
        if (bundle == "home")
        {
            WaitForTitle();
            ClickUntil(Cover, "KXAutoLogin");
        }
        Player.WaitForLine("LoadingFail");
        WaitForPopup();

        Answer = (_, whole) => whole;
        ClickUntil(BackToTitle, "VelviInitialize Awake()");
        AssertGetsHome();
    }

    /// <summary>The harms in turn, slowest first. Only the full form waits out a stall, and only once.</summary>
    private static Harm HarmAt(int turn) => turn == 1 && Soak.IsFull ? Harm.Stall : Harm.Ignore - (turn - 1) % 5;

    private int Attempt(string name) => attempts.AddOrUpdate(name, 0, (_, last) => last + 1);

    private Reply Harmed(string name, Reply whole, Harm harm, Random dice)
    {
        // Not in the first bytes: a gzip header has some that mean nothing, and so may change unnoticed.
        var at = dice.Next(10, whole.Body.Length);
        output.WriteLine($"{harm} {name} at {at}");
        return harm switch
        {
            Harm.Refuse => Reply.Status(500),
            Harm.Cut => whole.CutAfter(at),
            Harm.Shorten => Reply.Bytes(whole.Body[..at]),
            Harm.Corrupt => Reply.Bytes([.. whole.Body[..at], (byte)~whole.Body[at], .. whole.Body[(at + 1)..]]),
            Harm.Ignore => Reply.Stall,
            _ => whole.StalledAfter(at),
        };
    }

    private void AssertGetsHome()
    {
        RetryUntil(Home);
        Assert.Equal(0, Player.Quit());
        Assert.Empty(Player.Faults);
        AssertCacheIsSound();
    }
}
