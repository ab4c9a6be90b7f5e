using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>
/// Watches the resident memory after each frame and keeps, for the highest, what the pictures, sounds, Lua and the
/// managed heap held at that moment.
/// </summary>
internal sealed class MemorySplit(GlTextures device)
{
    private long highest;

    /// <summary>The parts at the highest frame, in bytes, by name.</summary>
    public Dictionary<string, double> AtPeak { get; private set; } = [];

    public void Sample()
    {
        var resident = Environment.WorkingSet;
        if (resident <= highest) return;
        highest = resident;
        AtPeak = new()
        {
            ["resident"] = resident,
            ["texture pixels"] = HeldMemory.TexturePixels,
            ["texture pixels outside the heap"] = HeldMemory.NativeTexturePixels,
            ["device textures"] = device.Bytes,
            ["sounds"] = HeldMemory.Sounds,
            ["lua"] = LuaBytes(),
            ["managed"] = GC.GetGCMemoryInfo().TotalCommittedBytes,
        };
        foreach (var (kind, bytes) in ResidentParts.Read()) AtPeak[kind] = bytes;
    }

    /// <summary>What Lua's own collector counts, garbage included.</summary>
    private static double LuaBytes() =>
        LuaEngine.GetGlobalObject("collectgarbage") is Lua.LuaFunction count && count.Call("count") is double kilobytes
            ? kilobytes * 1024
            : 0;
}
