using System.Collections.Concurrent;
using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>A framework with scripts, whose asset manager loads a packed game from the local server.</summary>
public class PackedGameTest : ScriptTest
{
    private readonly ConcurrentQueue<string> requests = new();
    private LocalServer? cdn;

    /// <summary>The names of the files that the server has been asked for.</summary>
    public List<string> Downloads => [.. requests.Select(path => Path.GetFileName(path))];

    /// <summary>Makes the packed game this world's app, serves it, and loads both tables.</summary>
    /// <param name="app">A copy of the packed app, to run in its place.</param>
    public void Mount(string packed, string? app = null)
    {
        Host.Device = new Device(app ?? Path.Combine(packed, "app"), Folder["data"]);
        cdn = new LocalServer(packed);
        cdn.Requested += requests.Enqueue;
        LoadTables();
    }

    public void LoadTables()
    {
        var (builtIn, server, cache) =
            (Setting.streamingAssetsPath, $"{cdn!.CdnUrl}/android", Setting.downloadCachePath);
        const string Table = "/asset_table.yml";
        AssetManager.Start(builtIn, server, cache, builtIn + Table, server + Table, cache + Table);
        Assert.Equal("", Await(AssetManager.LoadLocalAssetTable()).error);
        Assert.Equal("", Await(AssetManager.LoadServerAssetTable(true, null)!).error);
        requests.Clear();
    }

    /// <summary>Steps until the Lua expression is true.</summary>
    public void WaitForLua(string condition) =>
        WaitUntil(() => Lua($"return {condition}") is not (null or false), condition);

    /// <summary>Runs Lua text that is given the callback <c>done</c>, and steps until that has been called.</summary>
    public void Await(string source)
    {
        Lua($"isDone = false; local function done() isDone = true end; {source}");
        WaitForLua("isDone");
    }

    public override void Dispose()
    {
        cdn?.Dispose();
        base.Dispose();
    }
}
