namespace Ludo;

/// <summary>
/// The app's own files and the open bundles: loads a file once, and follows the references between files.
/// </summary>
internal partial class ContentLibrary(ContentStore app)
{
    private static ContentLibrary? current;

    private readonly Dictionary<AssetFile, AssetImport> importing = [];

    public static ContentLibrary Current => current ??= Open();

    public ContentStore App => app;

    /// <summary>Replaced, never changed, so that a worker thread can walk it.</summary>
    public ContentStore[] Bundles { get; set; } = [];

    public static void Close() => current = null;

    /// <summary>Among files that differ in their extension alone, the one that gives the wanted class.</summary>
    public static AssetFile? Choose(IEnumerable<AssetFile> files, Type type) =>
        files.MinBy(file => !file.Importer.Gives(type));

    public LoadedAsset Load(AssetFile file) =>
        file.Store.Loaded[file.Path] ?? file.Store.Loaded.Add(file.Path, TakeDecoding(file) ?? Import(file));

    /// <summary>For the game's own calls: a faulty file is logged and gives nothing.</summary>
    public LoadedAsset? TryLoad(AssetFile? file)
    {
        try
        {
            return file == null ? null : Load(file);
        }
        catch (ContentException exception)
        {
            Debug.LogException(exception);
            return null;
        }
    }

    /// <summary>Makes a file's objects afresh, past the cache.</summary>
    public LoadedAsset Import(AssetFile file)
    {
        var import = importing[file] = new(this, file, parsedAhead.TryRemove(file, out var parsed) ? parsed : null);
        try
        {
            return import.Run();
        }
        finally
        {
            importing.Remove(file);
        }
    }

    /// <param name="mustBeWhole">The target is about to be copied, so one that is still being read will not do.</param>
    public LudoObject? Resolve(AssetFile from, ContentNode node, Type type, bool mustBeWhole)
    {
        var reference = AssetReference.Parse(node.Text);
        if ((reference.Path == "" ? from : Choose(Find(from, reference), type)) is not { } file)
        {
            OnMissing(from, node.Error($"there is no {type.Name} \"{node.Text}\""));
            return null;
        }

        OnReference(from, node, file);
        var asset = !importing.TryGetValue(file, out var unfinished) ? LoadReferenced(file)
            : unfinished.Early is { } early && !mustBeWhole ? new([early])
            : file == from && unfinished.Parts.Count > 0 ? new([.. unfinished.Parts])
            : throw node.Error($"\"{node.Text}\" leads back to this file");
        return asset.Pick(type, reference.Part)
            ?? throw node.Error(
                $"{file.Path} holds no {type.Name}{(reference.Part == null ? "" : $" \"{reference.Part}\"")}");
    }

    protected virtual LoadedAsset LoadReferenced(AssetFile file) => Load(file);

    /// <summary>A bundle whose dependency is not open still loads, with a gap where the reference was.</summary>
    protected virtual void OnMissing(AssetFile from, ContentException fault)
    {
        if (from.Store == App) throw fault;
        Debug.LogError(fault.Message);
    }

    protected virtual void OnReference(AssetFile from, ContentNode node, AssetFile to) { }

    private IEnumerable<AssetFile> Find(AssetFile origin, AssetReference reference) =>
        from path in reference.Candidates(origin.Path)
        from store in ContentPaths.IsBundled(path)
            ? Bundles.Prepend(origin.Store) : [App]
        from file in store.Find(path)
        select file;
}
