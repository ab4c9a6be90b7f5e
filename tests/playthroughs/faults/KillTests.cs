namespace Praxon.Playthroughs;

/// <summary>A player that is killed while it writes, and the start after that.</summary>
public sealed class KillTests : FaultPlaythrough
{
    /// <summary>The table, and the bundles "episode", "sound" and "audio".</summary>
    private const int FilesOfTheBoot = 4;

    public static TheoryData<int> DownloadSeeds => Seeds(brief: 3, full: 50);

    public static TheoryData<int> SaveSeeds => Seeds(brief: 1, full: 10);

    [Theory]
    [MemberData(nameof(DownloadSeeds))]
    public void AKillDuringTheFirstDownloadDamagesNothing(int seed)
    {
        // Part of a file stays on its way for good; a whole one is being written, checked or renamed at the kill.
        var dice = new Random(seed);
        var (fatalRequest, arrived, isWhole) = (dice.Next(FilesOfTheBoot) + 1, dice.NextDouble(), seed % 2 == 0);
        var delay = TimeSpan.FromMilliseconds(dice.NextDouble() * (isWhole ? 15 : 100));

        var (requests, moment) = (0, new ManualResetEventSlim());
        Answer = (_, whole) =>
        {
            if (Interlocked.Increment(ref requests) != fatalRequest) return whole;
            moment.Set();
            return isWhole ? whole : whole.StalledAfter((int)(whole.Body.Length * arrived));
        };
        using (var player = LaunchHeadless()) KillAfter(moment, delay, player);

        AssertCacheIsSound();
        AssertNextStartReachesTheTitle();
    }

    [Theory]
    [MemberData(nameof(SaveSeeds))]
    public void AKillDuringASaveKeepsThePreferences(int seed)
    {
        // Long enough for a kill to land inside the write.
        var diary = new string('x', 8_000_000);
        Store(Preferences, $$"""{ "VelviVideo": { "int": 1 }, "Diary": { "text": "{{diary}}" } }""");

        var moment = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(Data, "preferences*");
        watcher.Created += (_, _) => moment.Set();
        watcher.Changed += (_, _) => moment.Set();
        using (var player = LaunchHeadless())
        {
            player.WaitForLine("InitializeAssetLua start");
            watcher.EnableRaisingEvents = true;
            player.AskToQuit();
            KillAfter(moment, TimeSpan.FromMilliseconds(new Random(seed).NextDouble() * 40), player);
        }

        // The kill does not always land inside the write; one that does leaves the start of the new file beside it.
        File.WriteAllText($"{Preferences}.k2v0qzx1.3fa.tmp", "{ \"VelviVideo\"");
        AssertNextStartReachesTheTitle();
        Assert.True(File.ReadAllText(Preferences).Contains(diary), "The preferences have lost a value.");
        Assert.Equal([Preferences], Directory.GetFiles(Data, "preferences*"));
    }

    [Fact]
    public void FilesThatAPowerCutHasDamagedAreReplaced()
    {
        AssertNextStartReachesTheTitle();
        foreach (var (index, path) in Directory.GetFiles(Data, "*", SearchOption.AllDirectories).Order().Index())
            if (path != Preferences) File.WriteAllBytes(path, File.ReadAllBytes(path)[..(index % 2 * 20)]);

        AssertNextStartReachesTheTitle();
    }

    private static void KillAfter(ManualResetEventSlim moment, TimeSpan delay, PlayerProcess player)
    {
        Assert.True(moment.Wait(player.Patience), string.Join('\n', player.Lines.TakeLast(25)));
        Thread.Sleep(delay);
        player.Kill();
    }

    private void AssertNextStartReachesTheTitle()
    {
        using var player = LaunchHeadless();
        player.WaitForLine(Title);
        Assert.Equal(0, player.Quit());
        Assert.Empty(player.Faults);
        Assert.Equal(FilesOfTheBoot, Directory.GetFiles(Cache).Length);
        AssertCacheIsSound();
    }
}
