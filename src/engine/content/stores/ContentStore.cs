using System.Collections.Concurrent;

namespace Ludo;

/// <summary>
/// A set of content files, and the assets that have been loaded from them. Any thread may find and read files.
/// </summary>
internal abstract class ContentStore
{
    public AssetCache Loaded { get; } = new();

    /// <summary>The files that a path names: itself, or else the path with any extension.</summary>
    public IEnumerable<AssetFile> Find(string path) =>
        from match in Contains(path) ? [path] : WithAnyExtension(path)
        where !ContentPaths.IsSidecar(match)
        select new AssetFile(this, match);

    public abstract byte[]? Read(string path);

    /// <summary>Whether its files can still be read; a closed bundle's cannot.</summary>
    public virtual bool IsOpen => true;

    protected abstract bool Contains(string path);

    protected abstract IEnumerable<string> WithAnyExtension(string path);

    /// <summary>Two stores as one. Where both have a file, the first one's counts.</summary>
    public sealed class Layered(ContentStore first, ContentStore second) : ContentStore
    {
        public override byte[]? Read(string path) => first.Read(path) ?? second.Read(path);

        public override bool IsOpen => first.IsOpen && second.IsOpen;

        protected override bool Contains(string path) => first.Contains(path) || second.Contains(path);

        protected override IEnumerable<string> WithAnyExtension(string path) =>
            first.WithAnyExtension(path).Union(second.WithAnyExtension(path)).Order(StringComparer.Ordinal);
    }
}

/// <summary>One file of a store.</summary>
internal sealed record AssetFile(ContentStore Store, string Path)
{
    public AssetImporter Importer => ContentTypes.ImporterOf(Path);
}

/// <summary>Files whose names are known beforehand, as in a bundle.</summary>
internal sealed class ListedStore(IEnumerable<string> paths, Func<string, byte[]> read) : ContentStore
{
    private readonly ILookup<string, string> byStem =
        paths.Order(StringComparer.Ordinal).ToLookup(ContentPaths.WithoutExtension);

    private Func<string, byte[]>? read = read;

    public IEnumerable<string> Paths => byStem.SelectMany(group => group).Where(path => !ContentPaths.IsSidecar(path));

    public override byte[]? Read(string path) => Contains(path) && read is { } reading ? reading(path) : null;

    public override bool IsOpen => read != null;

    /// <summary>
    /// Reads nothing more, and lets go of what it read from. The pictures of its files that live on take their files
    /// first, which they would otherwise read from here when they need them.
    /// </summary>
    public void Close()
    {
        Loaded.KeepFiles();
        read = null;
    }

    protected override bool Contains(string path) => byStem[ContentPaths.WithoutExtension(path)].Contains(path);

    protected override IEnumerable<string> WithAnyExtension(string path) => byStem[path];
}

/// <summary>
/// The app's folder. A path with a "." or ".." step names nothing, so none leaves the folder that it starts in.
/// </summary>
internal sealed class FolderStore(string folder) : ContentStore
{
    // Content names its files without their extensions, and finding one listed its whole folder each time, some
    // milliseconds of reading the first scene and of its first frame. The app's folder does not change while the game
    // runs, so each folder is listed once, by stem.
    private readonly ConcurrentDictionary<string, ILookup<string, string>> listings = new();

    public override byte[]? Read(string path) => Contains(path) ? File.ReadAllBytes(Locate(path)!) : null;

    protected override bool Contains(string path) => File.Exists(Locate(path));

    protected override IEnumerable<string> WithAnyExtension(string path) =>
        Locate(path) is { } stem && Path.GetDirectoryName(stem) is { } parent
            ? listings.GetOrAdd(parent, List)[stem].Select(file => path + Path.GetExtension(file))
            : [];

    private static ILookup<string, string> List(string parent) =>
        (Directory.Exists(parent) ? Directory.EnumerateFiles(parent) : [])
        .Order(StringComparer.Ordinal).ToLookup(ContentPaths.WithoutExtension);

    private string? Locate(string path) =>
        path.Split('/', '\\').Any(step => step is "" or "." or "..") ? null : SafeFile.Inside(folder, path);
}
