namespace Praxon;

/// <summary>The framework's file stream. Flushing it is cheap; only <see cref="Sync"/> waits for the disk.</summary>
public sealed class QFileStream : FileStream
{
    public QFileStream(string name, FileMode mode) : base(name, mode) { }

    public QFileStream(string name, FileMode mode, FileAccess access, FileShare share)
        : base(name, mode, access, share) { }

    /// <summary>
    /// Hands the buffered bytes to the system, whatever the flag: a sync a block slows a download fifty-fold.
    /// </summary>
    public override void Flush(bool flushToDisk) => base.Flush(flushToDisk: false);

    public void Sync() => base.Flush(flushToDisk: true);

    internal byte[] ReadAllBytes()
    {
        var bytes = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        Position = 0;
        ReadExactly(bytes, 0, bytes.Length);
        return bytes;
    }
}
