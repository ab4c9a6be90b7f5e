namespace Praxon;

/// <summary>A buffer whose data always starts at index 0, so that one system call can send all of it.</summary>
public sealed class AlignBuffer : IBuffer
{
    public override void Clear() => length = 0;

    protected override void CopyFront(Span<byte> target) => bytes.AsSpan(0, target.Length).CopyTo(target);

    protected override void DropFront(int count) => bytes.AsSpan(count..length).CopyTo(bytes);

    protected override void Append(ReadOnlySpan<byte> source) => source.CopyTo(bytes.AsSpan(length));
}
