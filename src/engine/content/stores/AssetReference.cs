namespace Ludo;

/// <summary>A reference as content writes it: a path, and after "#" the name of something inside.</summary>
internal readonly record struct AssetReference(string Path, string? Part)
{
    public static AssetReference Parse(string text) =>
        text.IndexOf('#') is >= 0 and var mark ? new(text[..mark], text[(mark + 1)..]) : new(text, null);

    /// <summary>The full paths that the reference may mean in a file, the likeliest first.</summary>
    public IEnumerable<string> Candidates(string fromFile)
    {
        var path = ContentPaths.Packed(Path);
        if (path.Split('/') is ["." or "..", ..] steps) return [Follow(fromFile, steps)];
        if (ContentPaths.IsBundled(path) || ContentPaths.IsResource(path)) return [path];
        return ContentPaths.IsBundled(fromFile)
            ? [ContentPaths.Bundled + path, ContentPaths.Resources + path]
            : [ContentPaths.Resources + path];
    }

    private static string Follow(string fromFile, string[] steps)
    {
        List<string> at = [.. fromFile.Split('/').SkipLast(1)];
        foreach (var step in steps.Where(step => step != "."))
        {
            if (step == ".." && at is [.., not ".."]) at.RemoveAt(at.Count - 1);
            else at.Add(step);
        }
        return string.Join('/', at);
    }
}
