using Praxon.Tests;

namespace Praxon.Playthroughs;

/// <summary>What the game holds on to at one moment, once both collectors have had their turn.</summary>
internal sealed record Footprint(
    long ManagedBytes, long LuaBytes, int DeviceTextures, int Threads, int Handles, Dictionary<Type, int> Objects)
{
    // The runtime starts and retires these as it sees fit.
    private static readonly string[] PoolThreads = [".NET TP", ".NET Tiered", ".NET BGC"];

    public static Footprint Of(SteppedGame game)
    {
        // What one heap lets go frees more of the other, and compiled traces count as Lua's memory.
        for (var pass = 0; pass < 4; pass++)
        {
            ScriptTest.Lua("if jit then jit.flush() end");
            var sweep = Resources.UnloadUnusedAssets();
            game.PlayUntil(() => sweep.IsDone);
        }
        game.Look();

        var lua = (long)ScriptTest.Lua<double>("collectgarbage() return collectgarbage('count') * 1024");
        return new(GC.GetTotalMemory(true), lua, game.TexturesOnDevice, CountThreads(), CountHandles(), Census.Take());
    }

    public int Count<T>() => Objects.Where(kind => kind.Key.IsAssignableTo(typeof(T))).Sum(kind => kind.Value);

    /// <summary>How many more objects there are of each type.</summary>
    public Dictionary<Type, int> GrowthSince(Footprint before) =>
        Objects.ToDictionary(kind => kind.Key, kind => kind.Value - before.Objects.GetValueOrDefault(kind.Key));

    public override string ToString() =>
        $"managed {ManagedBytes / 1024} KB, Lua {LuaBytes / 1024} KB, {Count<LudoObject>()} engine objects, "
            + $"{Count<Texture>()} textures, {DeviceTextures} on the device, {Threads} threads, {Handles} handles";

    private static int CountThreads() => Directory.GetDirectories("/proc/self/task")
        .Count(
            thread => Peek(() => File.ReadAllText($"{thread}/comm")) is { } name && !PoolThreads.Any(name.StartsWith));

    // Assemblies are opened on first use and stay open.
    private static int CountHandles() => new DirectoryInfo("/proc/self/fd").GetFileSystemInfos()
        .Count(handle => Path.GetExtension(Peek(() => handle.LinkTarget)) is not (null or ".dll" or ".pdb"));

    /// <summary>Null for a thread or a handle that has gone since it was listed.</summary>
    private static string? Peek(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
