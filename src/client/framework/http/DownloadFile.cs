namespace Praxon;

/// <summary>
/// A download on its way to disk: a temporary file beside the target, which stays there unless it is put in place.
/// </summary>
internal sealed class DownloadFile : IDisposable
{
    private readonly string target;
    private readonly QFileStream file;

    public DownloadFile(string target)
    {
        this.target = target;
        TempPath = target + QConfig.Network.tempDownloadFileSuffix;
        file = new QFileStream(TempPath, FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
    }

    public string TempPath { get; }

    /// <summary>Makes the target's folder; gives the failure's text when it cannot.</summary>
    public static string? PrepareFolder(string target) =>
        FileManager.CreateDirectory(target) ? null : $"Can Not Create Directory For {target}";

    /// <summary>An empty expectation takes any digest.</summary>
    public static bool Matches(string md5, string? expected) => string.IsNullOrEmpty(expected) || expected == md5;

    /// <summary>
    /// Hands a block to the system, which keeps it through a crash of the program. Waiting for the disk after every
    /// block would slow a download fifty-fold, so <see cref="Sync"/> does that once, at the end.
    /// </summary>
    public void Append(ArraySegment<byte> bytes)
    {
        file.Write(bytes.Array!, bytes.Offset, bytes.Count);
        file.Flush();
    }

    /// <summary>Waits until every byte written is on the disk.</summary>
    public void Sync() => file.Flush(flushToDisk: true);

    /// <summary>Digests what the file holds, not what was sent to it.</summary>
    public string ComputeMD5()
    {
        file.Position = 0;
        return Utility.MD5.Compute(file);
    }

    /// <summary>Renames a synced file: the old one is never gone before the new one is there.</summary>
    public void PutInPlace()
    {
        file.Dispose();
        File.Move(TempPath, target, overwrite: true);
    }

    public void Dispose() => file.Dispose();
}
