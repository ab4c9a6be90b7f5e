namespace Ludo.Pages;

/// <summary>
/// What a page opened from a file may read or lead to: the files under its own folder. The page may lie in a folder
/// that the game writes, and the rest of the disk is none of its business.
/// </summary>
internal static class FileReach
{
    public const string Refusal = "The page may not open a file outside its folder.";

    /// <summary>Whether both are file addresses and the target lies under the page's folder.</summary>
    public static bool Allows(string page, string target) =>
        Uri.TryCreate(page, UriKind.Absolute, out var from) && from.IsFile
        && Uri.TryCreate(target, UriKind.Absolute, out var to) && to.IsFile
        && string.Equals(from.Host, to.Host, StringComparison.OrdinalIgnoreCase)
        && Path.GetFullPath(to.LocalPath).StartsWith(FolderOf(from), StringComparison.Ordinal);

    private static string FolderOf(Uri page)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(page.LocalPath)) ?? "";
        return Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
    }
}
