namespace Praxon;

/// <summary>A ring buffer: taking bytes from the front moves none of the others.</summary>
public sealed class RecycleBuffer : IBuffer
{
    /// <summary>The index of the first byte held.</summary>
    public int start { get; set; }

    public void Write(byte[] bytes) => Write(bytes, 0, bytes.Length);

    public void Write(byte[] bytes, int count) => Write(bytes, 0, count);

    /// <summary>
    /// Becomes a reader of what the other holds now. Writes to that one do not disturb it: they go behind these bytes
    /// or into a new array.
    /// </summary>
    internal void Mirror(RecycleBuffer other)
    {
        Clear();
        (maxCapacity, bytes, start, length) = (other.maxCapacity, other.bytes, other.start, other.length);
    }

    public override void Clear() => start = length = 0;

    public override bool Realloc(int newCapacity)
    {
        base.Realloc(newCapacity);
        start = 0;
        return true;
    }

    protected override void CopyFront(Span<byte> target)
    {
        var beforeEnd = Math.Min(target.Length, capacity - start);
        bytes.AsSpan(start, beforeEnd).CopyTo(target);
        bytes.AsSpan(0, target.Length - beforeEnd).CopyTo(target[beforeEnd..]);
    }

    protected override void DropFront(int count) => start = IndexAfter(count);

    protected override void Append(ReadOnlySpan<byte> source)
    {
        var end = IndexAfter(length);
        var beforeEnd = Math.Min(source.Length, capacity - end);
        source[..beforeEnd].CopyTo(bytes.AsSpan(end));
        source[beforeEnd..].CopyTo(bytes);
    }

    private int IndexAfter(int count) => count < capacity - start ? start + count : count - (capacity - start);
}
