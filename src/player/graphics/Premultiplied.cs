using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Praxon.Player;

/// <summary>
/// Converts to and from colours multiplied by their alpha, which filter and blend without dark fringes.
/// </summary>
internal static class Premultiplied
{
    // Code for vectors of the machine's own width is not compiled ahead, and is slow until it has been optimised.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void From(ReadOnlySpan<Color32> straight, Span<Color32> result)
    {
        var source = MemoryMarshal.Cast<Color32, uint>(straight);
        var target = MemoryMarshal.Cast<Color32, uint>(result);
        var i = 0;
        for (; i <= source.Length - Vector<uint>.Count; i += Vector<uint>.Count)
            Multiply(new Vector<uint>(source[i..])).CopyTo(target[i..]);
        for (; i < source.Length; i++)
            target[i] = Multiply(new Vector<uint>(source[i]))[0];
    }

    /// <summary>
    /// Compiles <see cref="From"/> on the calling thread, a worker of the warm-up, rather than on the main thread when
    /// the first picture goes to the device.
    /// </summary>
    public static void Rehearse() => From([default], new Color32[1]);

    public static void Undo(Span<Color32> pixels)
    {
        foreach (ref var p in pixels)
        {
            if (p.A is > 0 and < 255) p = new Color32(Divide(p.R, p.A), Divide(p.G, p.A), Divide(p.B, p.A), p.A);
        }

        static byte Divide(int channel, int alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Multiply(Vector<uint> pixels)
    {
        var alpha = pixels >> 24;
        return Scale(pixels) | Scale(pixels >> 8) << 8 | Scale(pixels >> 16) << 16 | alpha << 24;

        // The lowest byte times alpha / 255, rounded, without a division.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        Vector<uint> Scale(Vector<uint> bytes)
        {
            var product = (bytes & new Vector<uint>(0xFF)) * alpha + new Vector<uint>(128);
            return (product + (product >> 8)) >> 8;
        }
    }
}
