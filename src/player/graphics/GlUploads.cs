using System.Runtime.InteropServices;

namespace Praxon.Player;

/// <summary>
/// Sends blocks of a picture's pixels, straight alpha, into the bound texture: premultiplied, as alpha alone, or at
/// half their size. Each goes through one strip of rows, so that a large picture needs no second copy of itself.
/// </summary>
internal sealed unsafe class GlUploads(GL gl)
{
    private const GLEnum Flat = GLEnum.Texture2D;

    private const int StripPixels = 256 * 1024;

    /// <summary>Two rows of a picture that is halved as it is sent, premultiplied.</summary>
    private Color32[]? pair;

    /// <summary>The strip, which the smaller copies are made through as well.</summary>
    public byte[] Strip => field ??= new byte[StripPixels * sizeof(Color32)];

    public PixelBlockHandler Whole => field ??= Upload;

    public PixelBlockHandler AlphaOnly => field ??= UploadAlpha;

    public PixelBlockHandler Halving => field ??= UploadHalved;

    private void Upload(PixelRect area, ReadOnlySpan<Color32> rows, int stride) =>
        UploadInStrips<Color32>(area, rows, stride, GLEnum.Rgba, Premultiplied.From);

    private void UploadAlpha(PixelRect area, ReadOnlySpan<Color32> rows, int stride) =>
        UploadInStrips<byte>(area, rows, stride, GLEnum.Red, static (from, to) =>
        {
            for (var x = 0; x < from.Length; x++) to[x] = from[x].A;
        });

    // One strip of bytes, seen as pixels of either kind: a pool or the driver's generic entry point over our pixel
    // type would each be compiled on the main thread in the first frame, since the build cannot compile them ahead.
    private void UploadInStrips<T>(
        PixelRect area, ReadOnlySpan<Color32> rows, int stride, GLEnum format, RowConversion<T> convert)
        where T : unmanaged
    {
        var strip = MemoryMarshal.Cast<byte, T>(Strip.AsSpan());
        var rowsAtOnce = StripPixels / area.Width;
        // Rows of one byte a pixel are not padded to four; for four bytes it makes no difference.
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        fixed (T* first = strip)
        {
            for (var y = 0; y < area.Height; y += rowsAtOnce)
            {
                var count = Math.Min(rowsAtOnce, area.Height - y);
                for (var row = 0; row < count; row++)
                    convert(rows.Slice((y + row) * stride, area.Width), strip.Slice(row * area.Width, area.Width));
                gl.TexSubImage2D(Flat, 0, area.X, area.Y + y, (uint)area.Width, (uint)count,
                    format, GLEnum.UnsignedByte, first);
            }
        }
    }

    /// <summary>
    /// Sends a block at half its size, each pixel the rounded mean of the two by two above it, premultiplied, as its
    /// smaller copies are made. Only the pixels that the block covers whole are sent: for a whole picture, every one
    /// but an odd last row or column, which its smaller copies leave out as well.
    /// </summary>
    private void UploadHalved(PixelRect area, ReadOnlySpan<Color32> rows, int stride)
    {
        var (left, right) = ((area.X + 1) / 2, (area.X + area.Width) / 2);
        var (bottom, top) = ((area.Y + 1) / 2, (area.Y + area.Height) / 2);
        if (left >= right || bottom >= top) return;
        var width = right - left;
        if (pair == null || pair.Length < 4 * width) pair = new Color32[4 * width];
        var upper = pair.AsSpan(0, 2 * width);
        var lower = pair.AsSpan(2 * width, 2 * width);
        var strip = MemoryMarshal.Cast<byte, uint>(Strip.AsSpan());
        var rowsAtOnce = StripPixels / width;
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        fixed (uint* first = strip)
        {
            for (var y = bottom; y < top; y += rowsAtOnce)
            {
                var count = Math.Min(rowsAtOnce, top - y);
                for (var row = 0; row < count; row++)
                {
                    var start = (2 * (y + row) - area.Y) * stride + 2 * left - area.X;
                    Premultiplied.From(rows.Slice(start, 2 * width), upper);
                    Premultiplied.From(rows.Slice(start + stride, 2 * width), lower);
                    HalfSize.Pixels(MemoryMarshal.Cast<Color32, uint>(upper), MemoryMarshal.Cast<Color32, uint>(lower),
                        strip.Slice(row * width, width));
                }
                gl.TexSubImage2D(Flat, 0, left, y, (uint)width, (uint)count, GLEnum.Rgba,
                    GLEnum.UnsignedByte, first);
            }
        }
    }

    private delegate void RowConversion<T>(ReadOnlySpan<Color32> from, Span<T> to);
}
