namespace Praxon.Tools;

/// <summary>
/// The files of a game's folder that get packed, by their path from its top. Hidden files are passed over.
/// </summary>
internal sealed class GameSources
{
    private static readonly string[] Folders =
        [ContentPaths.Scenes, ContentPaths.Resources, ContentPaths.Streaming, ContentPaths.Bundled];

    private readonly string root;

    public GameSources(string folder)
    {
        root = folder;
        var present = Folders.Select(Locate).Where(Directory.Exists).ToList();
        if (present.Count == 0)
            throw new PackException($"\"{folder}\" holds no game: it has none of {string.Join(", ", Folders)}");

        var everyFile = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false };
        Paths =
        [
            .. present.SelectMany(top => Directory.EnumerateFiles(top, "*", everyFile))
                .Select(file => Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    public IReadOnlyList<string> Paths { get; }

    /// <summary>A line for each file that changes when the file does.</summary>
    public IEnumerable<string> Stamps =>
        Paths.Concat([BundlePlan.FileName, ExpansionPlan.FileName]).Select(path => $"{path} {StampOf(Locate(path))}");

    public static string StampOf(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget != null) file = new(file.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        return file.Exists ? $"{file.Length} {file.LastWriteTimeUtc.Ticks}" : "missing";
    }

    public byte[] Read(string path) => File.ReadAllBytes(Locate(path));

    /// <summary>A plan that a game has no need of may be missing, and is then empty.</summary>
    public ContentNode ReadPlan(string name) => ContentNode.Parse(name, File.Exists(Locate(name)) ? Read(name) : []);

    private string Locate(string path) => Path.Combine(root, path);
}
