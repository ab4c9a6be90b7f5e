using Praxon.Tests;

namespace Praxon.Playthroughs;

/// <summary>A playthrough whose bundles come from an asset server that the test can turn against the player.</summary>
public abstract class FaultPlaythrough : Playthrough
{
    protected const string Title = "kxsdk: event TapToStart", Home = "kxsdk: event EnterMainScene";

    private static readonly string Cdn = Path.Combine(SampleGameTest.Packed, "cdn", "android");

    protected FaultPlaythrough()
    {
        foreach (var name in Directory.EnumerateFiles(Cdn).Select(path => Path.GetFileName(path)))
            AssetServer.On($"/android/{name}", _ => Answer(name, Reply.Bytes(Original(name))));
        Server.CdnUrl = AssetServer.Root;
        Store(Preferences, """{ "VelviVideo": { "int": 1 } }""");
    }

    protected LoopbackServer AssetServer { get; } = new();

    /// <summary>Given a file's name and the right reply, on the connection's thread; returns what is sent.</summary>
    protected Func<string, Reply, Reply> Answer { get; set; } = (_, whole) => whole;

    protected string Cache => Path.Combine(Data, "android");

    /// <summary>At first they only say that the intro has been seen.</summary>
    protected string Preferences => Path.Combine(Data, "preferences.json");

    public override void Dispose()
    {
        using (AssetServer) base.Dispose();
    }

    protected static byte[] Original(string name) => File.ReadAllBytes(Path.Combine(Cdn, name));

    protected static TheoryData<int> Seeds(int brief, int full) => new(Enumerable.Range(1, Soak.Count(brief, full)));

    protected static void Store(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Every file of the cache that bears its final name is the server's, byte for byte.</summary>
    protected void AssertCacheIsSound()
    {
        var files = Directory.Exists(Cache) ? Directory.GetFiles(Cache) : [];
        foreach (var path in files.Where(path => Path.GetExtension(path) != ".tmp"))
            Assert.True(Original(Path.GetFileName(path)).SequenceEqual(File.ReadAllBytes(path)), $"{path} is damaged.");
    }

    /// <summary>Taps where any popup has its retry button. On the title, the same taps start the game.</summary>
    protected void RetryUntil(string line) => Repeat(() =>
    {
        foreach (var (x, y) in new[] { PopupOk, PopupOnly }) Player.Click(x / 2, y / 2);
    }, () => Printed(line) > 0, $"a line with \"{line}\"");
}
