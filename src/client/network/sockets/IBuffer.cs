namespace Praxon;

/// <summary>A queue of bytes in one array that grows on demand. Not thread-safe: its socket locks it.</summary>
public abstract class IBuffer
{
    public byte[] bytes { get; set; } = [];

    public int capacity => bytes.Length;

    /// <summary>The number of bytes held.</summary>
    public int length { get; set; }

    public int maxCapacity
    {
        get;
        set
        {
            RequireRoomForData(value);
            field = value;
        }
    } = int.MaxValue;

    public int availableCapacity => maxCapacity - length;

    public abstract void Clear();

    public int Seek(byte[] bytes) => Seek(bytes, 0, bytes.Length);

    public int Seek(byte[] bytes, int count) => Seek(bytes, 0, count);

    /// <summary>Copies up to <paramref name="count"/> bytes from the front without removing them.</summary>
    public int Seek(byte[] bytes, int offset, int count)
    {
        var target = bytes.AsSpan(offset, Math.Min(count, length));
        CopyFront(target);
        return target.Length;
    }

    public int Read(byte[] bytes) => Read(bytes, 0, bytes.Length);

    public int Read(byte[] bytes, int count) => Read(bytes, 0, count);

    public int Read(byte[] bytes, int offset, int count) => Read(Seek(bytes, offset, count));

    /// <summary>Removes up to <paramref name="count"/> bytes from the front.</summary>
    public int Read(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        count = Math.Min(count, length);
        DropFront(count);
        length -= count;
        return count;
    }

    public void Write(byte[] bytes, int offset, int count)
    {
        if (count > availableCapacity) throw new ArgumentException($"Out of max capacity({maxCapacity})");
        var source = new ReadOnlySpan<byte>(bytes, offset, count);
        var needed = length + count;
        if (capacity < needed) Realloc((int)Math.Min(needed * 3L / 2, maxCapacity));
        Append(source);
        length = needed;
    }

    /// <summary>Moves the data to the start of a new array.</summary>
    public virtual bool Realloc(int newCapacity)
    {
        RequireRoomForData(newCapacity);
        if (newCapacity > maxCapacity)
            throw new ArgumentException($"Capacity({newCapacity}) is bigger than max capacity({maxCapacity})");
        var array = new byte[newCapacity];
        CopyFront(array.AsSpan(0, length));
        bytes = array;
        return true;
    }

    // The three steps that depend on the layout. Each runs before length changes.
    protected abstract void CopyFront(Span<byte> target);

    protected abstract void DropFront(int count);

    protected abstract void Append(ReadOnlySpan<byte> source);

    private void RequireRoomForData(int size)
    {
        if (size < length) throw new ArgumentException($"Capacity({size}) is less than length({length})");
    }
}
