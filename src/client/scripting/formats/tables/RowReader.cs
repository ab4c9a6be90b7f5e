/*
 * Reads typed values one after another from a byte array. The typed reads all go through Take,
 * which moves position by the bytes consumed, so callers must read fields in the order they were
 * written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Praxon;

/// <summary>A cursor over the little-endian values of a table file. Reading past the end is a range error.</summary>
public sealed class RowReader(byte[] bytes)
{
    public byte[] context
    {
        get;
        // A new array starts from its beginning.
        set => (field, position) = (value, 0);
    } = bytes;

    public int position { get; set; }

    public bool endOfRead => position >= context.Length;

    public byte ReadByte() => Take(1)[0];

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public bool ReadBool() => ReadByte() != 0;

    /// <summary>
    /// An int byte count comes before the text: for "hi" the count is 2 and position moves by 4 + 2
    /// = 6.
    /// </summary>
    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt()));

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public void Shift(int delta) => position += delta;

    private ReadOnlySpan<byte> Take(int count)
    {
        // Throws before position moves, so a failed read of one value consumes nothing. ReadString
        // may already have passed its count.
        var taken = context.AsSpan(position, count);
        position += count;
        return taken;
    }
}
