using System.Buffers;
using System.Text;

namespace Praxon;

/// <summary>
/// A record of the game service, in the Protocol Buffers binary encoding. Its fields are texts (wire type 2) and 64-bit
/// integers (wire type 0), so the encoding needs no more than this and a skip over whatever else a record holds.
/// </summary>
public interface IServiceRecord
{
    /// <summary>Writes the fields in field-number order, leaving out an absent text and an integer of 0.</summary>
    internal void Write(RecordWriter writer);

    /// <summary>
    /// Takes the field the reader stands on, or skips it: one of another number, or of a wire type that is not that
    /// field's, is skipped as an unknown field is.
    /// </summary>
    internal void Take(ref RecordReader reader);
}

/// <summary>Writes fields onto a stream.</summary>
internal readonly struct RecordWriter(Stream stream)
{
    private const int Varint = 0, LengthDelimited = 2;

    public void Text(int field, string? value)
    {
        if (value is null) return;
        Tag(field, LengthDelimited);
        var length = Encoding.UTF8.GetByteCount(value);
        Number((ulong)length);
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        stream.Write(bytes, 0, Encoding.UTF8.GetBytes(value, bytes));
        ArrayPool<byte>.Shared.Return(bytes);
    }

    /// <summary>A plain varint of the two's complement: a negative value takes ten bytes.</summary>
    public void Integer(int field, long value)
    {
        if (value == 0) return;
        Tag(field, Varint);
        Number((ulong)value);
    }

    private void Tag(int field, int wireType) => Number((ulong)(field << 3 | wireType));

    private void Number(ulong value)
    {
        Span<byte> bytes = stackalloc byte[10];
        var length = 0;
        for (; value >= 0x80; value >>= 7) bytes[length++] = (byte)(value | 0x80);
        bytes[length++] = (byte)value;
        stream.Write(bytes[..length]);
    }
}

/// <summary>
/// Reads fields from the bytes of one record, which run to the end of what it is given. Damaged bytes throw an
/// <see cref="InvalidDataException"/>; nothing is read past the end and nothing recurses, however deep groups nest.
/// </summary>
internal ref struct RecordReader(ReadOnlySpan<byte> bytes)
{
    private const int Varint = 0, Fixed64 = 1, LengthDelimited = 2, StartGroup = 3, EndGroup = 4, Fixed32 = 5;
    private const int LongestVarint = 10, HighestField = (1 << 29) - 1;

    private readonly ReadOnlySpan<byte> bytes = bytes;
    private int position;
    private int wireType;

    /// <summary>The number of the field the reader stands on.</summary>
    public int Field { get; private set; }

    public readonly bool IsText => wireType == LengthDelimited;

    public readonly bool IsInteger => wireType == Varint;

    /// <summary>Steps onto the next field; false at the end of the record.</summary>
    public bool Next()
    {
        if (position == bytes.Length) return false;
        (Field, wireType) = ReadTag();
        if (wireType == EndGroup) throw Damaged("a group ends that never began");
        return true;
    }

    public string Text() => Encoding.UTF8.GetString(Delimited());

    public long Integer() => (long)ReadVarint();

    /// <summary>Passes over the field, a group with all that it holds.</summary>
    public void Skip()
    {
        if (wireType != StartGroup)
        {
            SkipValue(wireType);
            return;
        }
        // The numbers of the groups still open; a group closes only with an end of its own number.
        var open = new Stack<int>([Field]);
        while (open.Count > 0)
        {
            if (position == bytes.Length) throw Damaged("the record ends inside a group");
            var (field, type) = ReadTag();
            if (type == StartGroup) open.Push(field);
            else if (type != EndGroup) SkipValue(type);
            else if (open.Pop() != field) throw Damaged($"group {field} ends inside another");
        }
    }

    private void SkipValue(int type)
    {
        switch (type)
        {
            case Varint: ReadVarint(); break;
            case Fixed64: Take(8); break;
            case LengthDelimited: Delimited(); break;
            case Fixed32: Take(4); break;
            default: throw Damaged($"field {Field} has wire type {type}");
        }
    }

    private (int Field, int WireType) ReadTag()
    {
        var tag = ReadVarint();
        var field = tag >> 3;
        if (field is 0 or > HighestField) throw Damaged($"a field has the number {field}");
        return ((int)field, (int)(tag & 7));
    }

    private ReadOnlySpan<byte> Delimited()
    {
        var length = ReadVarint();
        return length <= (ulong)(bytes.Length - position) ? Take((int)length) : throw CutOff();
    }

    private ulong ReadVarint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 7 * LongestVarint; shift += 7)
        {
            var next = Take(1)[0];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80) return value;
        }
        throw Damaged($"a number runs past {LongestVarint} bytes");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > bytes.Length - position) throw CutOff();
        var taken = bytes.Slice(position, count);
        position += count;
        return taken;
    }

    private static InvalidDataException CutOff() => Damaged("the record is cut off");

    private static InvalidDataException Damaged(string what) => new($"Unreadable record: {what}.");
}
