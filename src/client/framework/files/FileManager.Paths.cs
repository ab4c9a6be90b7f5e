using System.Diagnostics.CodeAnalysis;

namespace Praxon;

public static partial class FileManager
{
    internal static string projectPath
    {
        get
        {
            Debug.LogError("Can not get project path in run time");
            return "";
        }
    }

    /// <summary>Joins with one "/", leaving out an empty part. Separators already there stay.</summary>
    public static string PathCombine(string? path1, string? path2) =>
        string.IsNullOrEmpty(path1) || string.IsNullOrEmpty(path2) ? path1 + path2 : $"{path1}/{path2}";

    public static string PathCombine(string? path1, string? path2, string? path3) =>
        PathCombine(PathCombine(path1, path2), path3);

    /// <summary>
    /// The URL under which a web request reads a file of the app. On Android its path is one already.
    /// </summary>
    public static string GetAppUrl(string relativePath) =>
        Application.IsAndroid || relativePath.Contains("file://")
            ? relativePath
            : PathCombine("file://", relativePath);

    /// <summary>What follows the root in the full path, or null when the root is not in it.</summary>
    public static string? GetRelativePath(string fullPath, string relativeRootPath)
    {
        var (path, root) = (FormatLinuxPathSeparator(fullPath), FormatLinuxPathSeparator(relativeRootPath));
        var at = path.IndexOf(root, StringComparison.Ordinal);
        return at < 0 ? null : path[Math.Min(at + root.Length + 1, path.Length)..];
    }

    /// <summary>The full path from the root's last segment on, or null when the root is not in it.</summary>
    public static string? GetDependPath(string fullPath, string rootPath)
    {
        var at = fullPath.IndexOf(rootPath, StringComparison.Ordinal);
        if (at < 0) return null;
        var separator = fullPath.AsSpan(0, at + rootPath.Length).LastIndexOfAny('/', '\\');
        return separator < 0 ? rootPath : fullPath[(separator + 1)..];
    }

    [return: NotNullIfNotNull(nameof(path))]
    public static string? FormatLinuxPathSeparator(string? path) => path?.Replace('\\', '/');

    [return: NotNullIfNotNull(nameof(path))]
    public static string? GetFilePathWithoutExtension(string? path) =>
        string.IsNullOrEmpty(
            path) ? path : PathCombine(Path.GetDirectoryName(path), Path.GetFileNameWithoutExtension(path));
}
