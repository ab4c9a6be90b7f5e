using System.Runtime.CompilerServices;

namespace Ludo;

/// <summary>
/// What the engine's pictures and sounds hold in the process's memory right now, in bytes, for whoever accounts for it.
/// </summary>
public static class HeldMemory
{
    private static readonly ConditionalWeakTable<Texture2D, object?> textures = [];
    private static readonly ConditionalWeakTable<AudioClip, object?> sounds = [];

    /// <summary>The pixels that textures keep beside the graphics device's copies.</summary>
    public static long TexturePixels => textures.Sum(entry => entry.Key.HeldBytes);

    /// <summary>Of those, the bytes outside the managed heap.</summary>
    public static long NativeTexturePixels => textures.Sum(entry => entry.Key.NativeBytes);

    /// <summary>Decoded samples, encoded files and the buffers of streams.</summary>
    public static long Sounds => sounds.Sum(entry => entry.Key.HeldBytes);

    /// <summary>Every texture that lives now.</summary>
    internal static List<Texture2D> ListTextures()
    {
        // A loop, since a query over the table's pairs is compiled when first run, in the frame of the first sweep.
        List<Texture2D> all = [];
        foreach (var (texture, _) in textures) all.Add(texture);
        return all;
    }

    internal static void Track(Texture2D texture) => textures.AddOrUpdate(texture, null);

    internal static void Track(AudioClip clip) => sounds.AddOrUpdate(clip, null);
}
