using System.Runtime.InteropServices;

namespace Praxon.Player;

/// <summary>
/// Makes the smaller copies of a texture on the processor, from its full size read back from the device. Software
/// OpenGL makes them by drawing each with a shader that it compiles on first use, for pictures and again for alpha
/// alone: 64 to 88 ms each time, in the frames that first showed such pictures, and some milliseconds for a large
/// picture after that. Here each pixel of a copy is the rounded mean of the two by two above it, and the full size is
/// read a strip of rows at a time, by the texture's name rather than through a framebuffer, so that no whole copy of
/// the picture is held and the pass being drawn is left as it is.
/// </summary>
internal sealed unsafe class GlMipmaps(GL gl)
{
    private const GLEnum Flat = GLEnum.Texture2D;

    // The rows of each copy that go to the device at once, counted in pixels of the largest copy.
    private const int BatchPixels = 32 * 1024;

    /// <summary>Each copy's waiting row and batch, one after another.</summary>
    private byte[]? work;

    /// <param name="strip">For the rows of the full size as they are read, at least one of them.</param>
    public void Make(uint texture, int width, int height, bool alphaOnly, Span<byte> strip)
    {
        var (pixelSize, format, stored) =
            alphaOnly ? (1, GLEnum.Red, GLEnum.R8) : (4, GLEnum.Rgba, GLEnum.Rgba8);
        var chain = Chain(width, height, pixelSize);
        foreach (var level in chain)
        {
            gl.TexImage2D(Flat, level.Number, stored, (uint)level.Width, (uint)level.Height, 0, format,
                GLEnum.UnsignedByte, null);
        }

        gl.PixelStore(GLEnum.PackAlignment, 1);
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        var rowBytes = width * pixelSize;
        var rowsAtOnce = strip.Length / rowBytes;
        fixed (byte* first = strip)
        {
            for (var y = 0; chain.Count > 0 && y < height; y += rowsAtOnce)
            {
                var count = Math.Min(rowsAtOnce, height - y);
                gl.GetTextureSubImage(texture, 0, 0, y, 0, (uint)width, (uint)count, 1, format,
                    GLEnum.UnsignedByte, (uint)strip.Length, first);
                for (var row = 0; row < count; row++)
                    Take(chain, 0, strip.Slice(row * rowBytes, rowBytes), y + row);
            }
        }
    }

    /// <summary>The copies below the full size, each with its place in <see cref="work"/>.</summary>
    private List<Level> Chain(int width, int height, int pixelSize)
    {
        var chain = new List<Level>();
        var batchRows = Math.Max(1, BatchPixels / Math.Max(1, width / 2));
        var bytes = 0;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var level = new Level(chain.Count + 1, w, h, batchRows, bytes, pixelSize);
            bytes += level.Bytes;
            chain.Add(level);
            (w, h) = (level.Width, level.Height);
        }
        if (work == null || work.Length < bytes) work = new byte[bytes];
        return chain;
    }

    /// <summary>
    /// Gives a copy the next row of the one above it: each second row makes a row with the one before it, a copy above
    /// that is one row high makes each row alone, and an odd last row is left out.
    /// </summary>
    private void Take(List<Level> chain, int index, ReadOnlySpan<byte> row, int number)
    {
        var level = chain[index];
        var waiting = level.Pending(work!);
        if (level.AboveHeight > 1 && number % 2 == 0)
        {
            if (number + 1 < level.AboveHeight) row.CopyTo(waiting);
            return;
        }

        var upper = level.AboveHeight > 1 ? waiting : row;
        var made = level.Batch(work!).Slice(level.Waiting * level.RowBytes, level.RowBytes);
        if (level.PixelSize == 4)
            HalfSize.Pixels(MemoryMarshal.Cast<byte, uint>(upper), MemoryMarshal.Cast<byte, uint>(row),
                MemoryMarshal.Cast<byte, uint>(made));
        else HalfSize.Bytes(upper, row, made);
        level.Waiting++;
        level.Made++;
        if (index + 1 < chain.Count) Take(chain, index + 1, made, level.Made - 1);
        if (level.Waiting < level.BatchRows && level.Made < level.Height) return;

        fixed (byte* first = level.Batch(work!))
        {
            gl.TexSubImage2D(Flat, level.Number, 0, level.Made - level.Waiting, (uint)level.Width,
                (uint)level.Waiting, level.PixelSize == 4 ? GLEnum.Rgba : GLEnum.Red,
                GLEnum.UnsignedByte, first);
        }
        level.Waiting = 0;
    }

    /// <summary>
    /// One copy, half the size of the one above, and at least a pixel each way: a row of the copy above that waits for
    /// the next, then the rows made that the device does not have yet.
    /// </summary>
    private sealed class Level(int number, int aboveWidth, int aboveHeight, int batchRows, int offset, int pixelSize)
    {
        public int Number { get; } = number;

        public int AboveHeight { get; } = aboveHeight;

        public int Width { get; } = Math.Max(1, aboveWidth / 2);

        public int Height { get; } = Math.Max(1, aboveHeight / 2);

        public int PixelSize { get; } = pixelSize;

        public int RowBytes => Width * PixelSize;

        public int BatchRows => Math.Min(batchRows, Height);

        public int Bytes => aboveWidth * PixelSize + RowBytes * BatchRows;

        public int Made { get; set; }

        public int Waiting { get; set; }

        public Span<byte> Pending(byte[] work) => work.AsSpan(offset, aboveWidth * PixelSize);

        public Span<byte> Batch(byte[] work) =>
            work.AsSpan(offset + aboveWidth * PixelSize, RowBytes * BatchRows);
    }
}

/// <summary>
/// Halves two rows into one: each pixel the rounded mean of two pixels side by side in each row, the second of them the
/// first again at the end of an odd row of one pixel, and the last pixel of any other odd row left out.
/// </summary>
internal static class HalfSize
{
    private const uint EveryOtherByte = 0x00FF00FF, Halves = 0x00020002;

    /// <summary>Pixels of four bytes, a channel each.</summary>
    public static void Pixels(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> into)
    {
        var last = upper.Length - 1;
        for (var x = 0; x < into.Length; x++)
        {
            var (left, right) = (2 * x, Math.Min(2 * x + 1, last));
            var (a, b, c, d) = (upper[left], upper[right], lower[left], lower[right]);
            // Two channels at a time, each in 16 bits, where four of them add up without spilling into the next.
            var even = (a & EveryOtherByte) + (b & EveryOtherByte) + (c & EveryOtherByte) + (d & EveryOtherByte);
            var odd = ((a >> 8) & EveryOtherByte) + ((b >> 8) & EveryOtherByte) + ((c >> 8) & EveryOtherByte)
                + ((d >> 8) & EveryOtherByte);
            into[x] = (((even + Halves) >> 2) & EveryOtherByte) | ((((odd + Halves) >> 2) & EveryOtherByte) << 8);
        }
    }

    /// <summary>Pixels of one byte.</summary>
    public static void Bytes(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> into)
    {
        var last = upper.Length - 1;
        for (var x = 0; x < into.Length; x++)
        {
            var (left, right) = (2 * x, Math.Min(2 * x + 1, last));
            into[x] = (byte)((upper[left] + upper[right] + lower[left] + lower[right] + 2) >> 2);
        }
    }
}
