using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>
/// A picture's alpha, row by row from the bottom, kept for hit tests once its pixels are gone. A drawn part is mostly
/// clear or solid with a few pixels of edge between, so a row is kept as its runs of one value, each a column in the
/// high 24 bits and the alpha in the low 8. A row with too many runs for that to save anything is kept as it is.
/// </summary>
internal sealed class KeptAlpha
{
    private const int RunSize = sizeof(uint);

    private readonly byte[][] rows;
    private readonly int width;

    public KeptAlpha(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        this.width = width;
        rows = new byte[height][];
        for (var y = 0; y < height; y++) rows[y] = Encode(pixels.Slice(y * width, width));
    }

    public long Bytes { get; private set; }

    public byte At(int x, int y)
    {
        var row = rows[y];
        if (row.Length == width) return row[x];
        var runs = MemoryMarshal.Cast<byte, uint>(row);
        // The last run that begins at or before the column; the first begins at 0.
        var found = runs.BinarySearch((uint)x << 8 | byte.MaxValue);
        return (byte)runs[found >= 0 ? found : ~found - 1];
    }

    /// <summary>Takes in a block written after the pixels were let go.</summary>
    public void Write(PixelRect block, ReadOnlySpan<Color32> blockRows)
    {
        var whole = new Color32[width];
        for (var y = 0; y < block.Height; y++)
        {
            var row = block.Y + y;
            for (var x = 0; x < width; x++) whole[x].A = At(x, row);
            blockRows.Slice(y * block.Width, block.Width).CopyTo(whole.AsSpan(block.X));
            Bytes -= rows[row].Length;
            rows[row] = Encode(whole);
        }
    }

    private byte[] Encode(ReadOnlySpan<Color32> row)
    {
        var count = row.IsEmpty ? 0 : 1;
        for (var x = 1; x < row.Length; x++)
            if (row[x].A != row[x - 1].A) count++;

        var encoded = new byte[count * RunSize < row.Length ? count * RunSize : row.Length];
        if (encoded.Length == row.Length)
            for (var x = 0; x < row.Length; x++) encoded[x] = row[x].A;
        else
        {
            var runs = MemoryMarshal.Cast<byte, uint>(encoded.AsSpan());
            var next = 0;
            for (var x = 0; x < row.Length; x++)
                if (x == 0 || row[x].A != row[x - 1].A) runs[next++] = (uint)x << 8 | row[x].A;
        }
        Bytes += encoded.Length;
        return encoded;
    }
}
