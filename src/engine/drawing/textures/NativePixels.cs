using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>
/// Pixels outside the managed heap. A decoded picture lives only until its upload, and native memory goes back the
/// moment it is let go, where a large array would wait, and hold its place, until the next full collection.
/// </summary>
internal sealed unsafe class NativePixels : IDisposable
{
    private Color32* start;

    /// <param name="clear">Every pixel transparent black. A large block is then fresh pages from the system, which
    /// only take memory once written.</param>
    public NativePixels(int length, bool clear = false)
    {
        start = (Color32*)(clear
            ? NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(Color32))
            : NativeMemory.Alloc((nuint)length, (nuint)sizeof(Color32)));
        Length = length;
    }

    ~NativePixels() => Free();

    public int Length { get; }

    public Span<Color32> Span =>
        start != null ? new(start, Length) : throw new ObjectDisposedException(nameof(NativePixels));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (start == null) return;
        NativeMemory.Free(start);
        start = null;
    }
}
