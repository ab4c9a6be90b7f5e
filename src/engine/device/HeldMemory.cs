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

    /// <summary>Every texture that lives.</summary>
    internal static IEnumerable<Texture2D> Textures => textures.Select(entry => entry.Key);

    internal static void Track(Texture2D texture) => textures.AddOrUpdate(texture, null);

    internal static void Track(AudioClip clip) => sounds.AddOrUpdate(clip, null);
}
