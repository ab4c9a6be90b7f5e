namespace Praxon.Tools;

/// <summary>
/// Decides which resources leave the app for its expansion file: all but the files and folders that the plan lists,
/// and whatever those refer to. What stays is what the game shows before it has the file.
/// </summary>
internal static class ExpansionPlan
{
    public const string FileName = "expansion.yml";

    /// <exception cref="PackException">The plan is faulty.</exception>
    public static Dictionary<string, byte[]> Choose(
        GameSources sources, Dictionary<string, byte[]> files, ILookup<string, string> references)
    {
        var kept = new HashSet<string>();
        var found = new Stack<string>(Listed(sources, files.Keys));
        while (found.TryPop(out var path))
        {
            if (!kept.Add(path)) continue;
            foreach (var target in references[path]) found.Push(target);
        }

        // By the name without its extension, so that a picture's sidecar stays with it.
        var stems = kept.Select(ContentPaths.WithoutExtension).ToHashSet();
        return files
            .Where(file => ContentPaths.IsResource(file.Key))
            .Where(file => !stems.Contains(ContentPaths.WithoutExtension(file.Key)))
            .ToDictionary();
    }

    private static List<string> Listed(GameSources sources, IEnumerable<string> paths)
    {
        try
        {
            return [.. sources.ReadPlan(FileName).Items.SelectMany(entry => Named(entry, paths))];
        }
        catch (ContentException fault)
        {
            throw new PackException(fault.Message);
        }
    }

    private static List<string> Named(ContentNode entry, IEnumerable<string> paths)
    {
        var (file, folder) = (ContentPaths.Packed(entry.Text), entry.Text.TrimEnd('/') + "/");
        var named = paths.Where(path => path == file || path.StartsWith(folder, StringComparison.Ordinal)).ToList();
        return named.Count > 0 ? named : throw entry.Error($"there is no file or folder \"{entry.Text}\"");
    }
}
