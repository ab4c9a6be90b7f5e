namespace Praxon;

/// <summary>
/// The framework's file stream. <c>Flush()</c> hands the bytes to the system; <c>Flush(flushToDisk: true)</c> also
/// waits until they are on the disk, which costs dearly when done often.
/// </summary>
public sealed class QFileStream : FileStream
{
    public QFileStream(string name, FileMode mode) : base(name, mode) { }

    public QFileStream(string name, FileMode mode, FileAccess access, FileShare share)
        : base(name, mode, access, share) { }

    internal byte[] ReadAllBytes()
    {
        var bytes = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        Position = 0;
        // Through the array overload: for a class derived from the file stream, a read into a span borrows a pooled
        // array of the whole length, which the pool then keeps, and copies it over.
        for (var done = 0; done < bytes.Length;)
        {
            var count = Read(bytes, done, bytes.Length - done);
            if (count == 0) throw new EndOfStreamException();
            done += count;
        }
        return bytes;
    }
}
