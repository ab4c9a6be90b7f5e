namespace Praxon;

public static partial class FileManager
{
    /// <summary>
    /// Makes sure of a folder. A name with an extension is taken for a file, and its folder is meant.
    /// </summary>
    public static bool CreateDirectory(string? fileOrPathName) => Attempt(() =>
    {
        ArgumentException.ThrowIfNullOrEmpty(fileOrPathName);
        var path = Path.GetFullPath(fileOrPathName);
        return Directory.Exists(path)
            || Directory.CreateDirectory(Path.HasExtension(path) ? Path.GetDirectoryName(path)! : path).Exists;
    });

    /// <summary>Deletes a folder with all that is in it; false when there is none.</summary>
    public static bool DeleteDirectory(string? fileOrPathName) => Directory.Exists(fileOrPathName) && Attempt(() =>
    {
        Directory.Delete(fileOrPathName, recursive: true);
        return true;
    });

    /// <summary>The full paths of a folder's files, then, if asked, those of each subfolder, depth first.</summary>
    public static List<string>? GetFilesFromDirectory(string? path, bool recursively)
    {
        if (Directory.Exists(path)) return Attempt(() => FilesIn(Path.GetFullPath(path), recursively).ToList());
        Debug.LogError(InvalidPath + path);
        return null;
    }

    /// <inheritdoc cref="GetFilesFromDirectory"/>
    public static List<string>? _GetFilesFromDirectory(string? path, bool recursively) =>
        GetFilesFromDirectory(path, recursively);

    /// <summary>Copies a tree of files over another.</summary>
    /// <param name="filters">A text that holds the extensions to leave out, such as ".meta|.tmp".</param>
    /// <param name="deal">Told of each copy: its path, and its path relative to the tree.</param>
    public static void CopyPath(
        string srcPath, string dstPath, string? filters = null, Action<string, string>? deal = null)
    {
        foreach (var source in GetFilesFromDirectory(srcPath, recursively: true) ?? [])
        {
            if (Path.GetExtension(source) is [_, ..] extension && filters?.Contains(extension) == true) continue;
            var relative = FormatLinuxPathSeparator(Path.GetRelativePath(srcPath, source));
            var target = PathCombine(dstPath, relative);
            if (Copy(source, target)) deal?.Invoke(target, relative);
        }
    }

    private static bool Copy(string source, string target) => Save(target, file =>
    {
        using var original = File.OpenRead(source);
        original.CopyTo(file);
    });

    private static IEnumerable<string> FilesIn(string folder, bool recursively)
    {
        var files = Directory.GetFiles(folder).Order(StringComparer.Ordinal);
        var subfolders = recursively ? Directory.GetDirectories(folder) : [];
        return files.Concat(subfolders.Order(StringComparer.Ordinal).SelectMany(inner => FilesIn(inner, recursively)));
    }
}
