using System.Text.RegularExpressions;

namespace Ludo;

/// <summary>File access that survives a kill and stays inside its folder. Any thread may use it.</summary>
public static partial class SafeFile
{
    private const string UnfinishedSuffix = ".tmp";
    private const int FoldersDeep = 2;

    /// <inheritdoc cref="Write(string, Action{FileStream}, bool)"/>
    public static void Write(string path, ReadOnlyMemory<byte> bytes, bool sync = true) =>
        Write(path, file => file.Write(bytes.Span), sync);

    /// <summary>
    /// Writes beside the file, syncs, and renames over it, so that a kill at any moment leaves the old content or the
    /// new. Makes the folder when it is missing.
    /// </summary>
    /// <param name="sync">
    /// Whether to wait until the disk has the bytes, which can take a frame's length on a busy machine. Without it a
    /// kill still leaves the old content or the new, and only a power cut may lose the new.
    /// </param>
    public static void Write(string path, Action<FileStream> write, bool sync = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // A name of its own, so that two writers of one file cannot mix their bytes.
        var beside = $"{path}.{Path.GetRandomFileName()}{UnfinishedSuffix}";
        try
        {
            using (var file = new FileStream(beside, FileMode.CreateNew, FileAccess.ReadWrite))
            {
                write(file);
                file.Flush(flushToDisk: sync);
            }
            File.Move(beside, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(beside)) File.Delete(beside);
            throw;
        }
    }

    /// <summary>
    /// Deletes what writes that a kill cut short left beside their files, in the folder and the two levels below it. The
    /// files themselves keep their last whole content. Call it before anything in this process writes there.
    /// </summary>
    /// <returns>How many were deleted.</returns>
    public static int ClearUnfinished(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MaxRecursionDepth = FoldersDeep,
            IgnoreInaccessible = true,
        };
        var cleared = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*" + UnfinishedSuffix, options))
            {
                if (!UnfinishedName().IsMatch(Path.GetFileName(path))) continue;
                try
                {
                    File.Delete(path);
                    cleared++;
                }
                catch (Exception exception) when (IsFileFault(exception))
                {
                    Debug.LogWarning($"An unfinished write could not be cleared: {exception.Message}");
                }
            }
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            // A folder that goes away while it is listed, such as a process's under /proc, ends the search, not the
            // start.
            Debug.LogWarning($"Unfinished writes were not all looked for: {exception.Message}");
        }
        return cleared;
    }

    /// <summary>
    /// The full path of something in a folder; null when the relative path is rooted or leads out of it.
    /// </summary>
    public static string? Inside(string folder, string relativePath)
    {
        if (Path.IsPathRooted(relativePath) || relativePath.Contains('\0')) return null;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, relativePath.Replace('\\', '/')));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Whether an exception is the file system's answer rather than a fault of the program.</summary>
    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    // The random part that Write adds: a download's own ".tmp" beside "name.version.suffix" does not have this form.
    [GeneratedRegex(@"\.[a-z0-9]{8}\.[a-z0-9]{3}\.tmp$")]
    private static partial Regex UnfinishedName();
}
