using System.IO.Compression;
using KPR.Compress.Info;

namespace KPR.Compress.GZip;

/// <summary>Compresses and decompresses whole files, on the caller's thread or on one of their own.</summary>
public static class GZipFile
{
    private const int BlockSize = 4096;

    // The codec writes nothing at all for no input, and no reader takes that for a gzip file.
    private static ReadOnlySpan<byte> EmptyMember =>
        [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 255, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static void Compress(string inpath, string outpath, ProgressDelegate? progress)
    {
        using var input = File.OpenRead(inpath);
        using var output = File.Create(outpath);
        using (var packed = new GZipStream(output, CompressionMode.Compress, leaveOpen: true))
            Copy(input, packed, input, CodeProgress.Around(progress));
        if (output.Length == 0) output.Write(EmptyMember);
    }

    public static void DeCompress(string inpath, string outpath, ProgressDelegate? progress)
    {
        using var input = File.OpenRead(inpath);
        using var output = File.Create(outpath);
        if (input.Length == 0) throw new InvalidDataException($"{inpath} is empty, so it is not a gzip file.");
        using var unpacked = new GZipStream(input, CompressionMode.Decompress);
        Copy(unpacked, output, input, CodeProgress.Around(progress));
    }

    /// <summary>Returns at once. The callback runs on the job's thread.</summary>
    public static void CompressAsync(string inpath, string outpath, ProgressDelegate? progress) =>
        StartThread(Compress, new FileChangeInfo(inpath, outpath, progress));

    /// <inheritdoc cref="CompressAsync"/>
    public static void DeCompressAsync(string inpath, string outpath, ProgressDelegate? progress) =>
        StartThread(DeCompress, new FileChangeInfo(inpath, outpath, progress));

    public static void Compress(FileChangeInfo obj) => Compress(obj.inpath, obj.outpath, obj.progressDelegate);

    public static void DeCompress(FileChangeInfo obj) => DeCompress(obj.inpath, obj.outpath, obj.progressDelegate);

    private static void StartThread(Action<FileChangeInfo> body, FileChangeInfo job) =>
        new Thread(() => Guarded.Run(job, body)) { Name = "GZip" }.Start();

    /// <summary>Progress is counted in bytes of the input file, whichever way the copy goes.</summary>
    private static void Copy(Stream source, Stream destination, FileStream input, CodeProgress? progress)
    {
        var total = input.Length;
        var block = new byte[BlockSize];
        for (int count; (count = source.Read(block)) > 0;)
        {
            destination.Write(block, 0, count);
            progress?.SetProgressPercent(total, input.Position);
        }
        destination.Flush();
        progress?.SetProgressPercent(total, total);
    }

    /// <summary>Hands the copy loop's progress to a callback.</summary>
    public sealed class CodeProgress(ProgressDelegate m_ProgressDelegate)
    {
        public void SetProgress(long inSize, long outSize) { }

        public void SetProgressPercent(long fileSize, long processSize) => m_ProgressDelegate(fileSize, processSize);

        internal static CodeProgress? Around(ProgressDelegate? callback) => callback is null ? null : new(callback);
    }
}
