using System.Threading.Tasks;

namespace Ludo;

internal partial class ContentLibrary
{
    private static Ahead? ahead;

    // What the process waits for before it ends, once a library has looked at the head start.
    private static IEnumerable<Task>? unfinished;

    /// <summary>The files whose decodes the head start handed over, until the first scene has been opened.</summary>
    private List<AssetFile>? settlingAhead;

    /// <summary>The first scene as the head start read it, until a scene is opened.</summary>
    private FirstScene? firstScene;

    /// <summary>
    /// While the head start reads the first scene beside the walk that starts its decodes: a picture or sound that
    /// the read meets first is claimed by it, so that the walk does not decode it a second time.
    /// </summary>
    private bool claimsLeaves;

    /// <summary>
    /// Before the engine runs, decodes on workers the pictures and sounds of the first scene and reads the scene
    /// itself, so that a host can open its window meanwhile. It is a head start only: a scene that fails to be read
    /// here is read again by its load, which does what is left and reports any fault.
    /// </summary>
    public static void StartAhead(string appFolder, string scenePath)
    {
        var library = new ContentLibrary(new FolderStore(appFolder));
        ahead = new(Path.GetFullPath(appFolder), library, Task.Run(() => library.ReadFirst(scenePath)));
    }

    /// <summary>For the engine's start, so that the world and the head start's read never run side by side.</summary>
    public static void AwaitAhead() => ahead?.Decoding.Wait();

    /// <summary>Waits, since a process must not end while a worker is inside a native decoder.</summary>
    public static void EndAhead()
    {
        var left = ahead?.Decoding.Result.Values.Select(decode => (Task)decode.Done) ?? unfinished ?? [];
        (ahead, unfinished) = (null, null);
        Task.WaitAll(left);
    }

    /// <summary>
    /// The objects of a scene file: made afresh, or once those that the head start made, with the lines that it logged
    /// while it read them written now, as a read here would have.
    /// </summary>
    public LoadedAsset ImportScene(AssetFile file)
    {
        var made = firstScene;
        firstScene = null;
        if (made == null || made.File != file) return Import(file);
        foreach (var line in made.Logged) Debug.Write(line);
        return made.Objects;
    }

    /// <summary>Puts in the cache what the first scene's load left of the head start.</summary>
    public void SettleAhead()
    {
        foreach (var leaf in settlingAhead ?? [])
        {
            if (!decoding.TryRemove(leaf, out var left)) continue;
            if (left.Take() is { } asset && leaf.Store.Loaded[leaf.Path] == null)
                leaf.Store.Loaded.Add(leaf.Path, asset);
        }
        settlingAhead = null;
    }

    private static ContentLibrary Open()
    {
        var (started, folder) = (ahead, Application.DataPath);
        ahead = null;
        // Once the scene has been read. Ends that hold nothing of what was decoded, which a library that was not taken
        // would otherwise keep.
        unfinished = started?.Decoding.Result.Values
            .Select(decode => decode.Done.ContinueWith(static _ => { }, TaskContinuationOptions.ExecuteSynchronously))
            .ToList();
        // An expansion file lays its own files over the app's, which the head start did not see.
        if (started?.Library is not { } library || started.Folder != Path.GetFullPath(folder)
            || ExpansionFile.Behind(library.App) != library.App)
            return new(ExpansionFile.Behind(new FolderStore(folder)));

        // A load takes each decode that is still going over as a preload's.
        return library;
    }

    /// <summary>
    /// On a worker: reads the scene while another worker walks its files for pictures and sounds and starts their
    /// decodes, which the read takes over as it meets them.
    /// </summary>
    private Dictionary<AssetFile, SharedDecode> ReadFirst(string scenePath)
    {
        AssetFile? scene;
        try
        {
            scene = App.Find(scenePath).FirstOrDefault(file => file.Importer is SceneImporter);
        }
        catch (Exception)
        {
            // Left for the scene's own load to meet and report.
            return [];
        }
        if (scene == null) return [];
        var walk = Task.Run(() => StartDecodes(scene));
        claimsLeaves = true;
        firstScene = TryImportFirst(scene);
        claimsLeaves = false;
        ((Task)walk).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        settlingAhead = [.. decoding.Keys];
        return new(decoding);
    }

    private void StartDecodes(AssetFile scene)
    {
        try
        {
            foreach (var leaf in Leaves(scene)) StartOnWorker(leaf, () => TryImportQuietly(leaf));
        }
        catch (Exception)
        {
            // As above.
        }
    }

    /// <summary>
    /// The scene's objects are templates, which no world sees until the scene is entered on the main thread; what the
    /// read logs is kept for that moment.
    /// </summary>
    private FirstScene? TryImportFirst(AssetFile scene)
    {
        Debug.HoldOnThisThread();
        try
        {
            var made = Import(scene);
            return new(scene, made, Debug.EndHolding());
        }
        catch (Exception)
        {
            // As above; so are the lines that it logged, which the scene's own read writes again.
            return null;
        }
        finally
        {
            Debug.EndHolding();
        }
    }

    private LoadedAsset? TryImportQuietly(AssetFile leaf)
    {
        try
        {
            return TryImport(leaf);
        }
        catch (Exception)
        {
            // As above: the real load of the file meets the fault again.
            return null;
        }
    }

    private sealed record FirstScene(AssetFile File, LoadedAsset Objects, List<HeldLine> Logged);

    private sealed record Ahead(
        string Folder, ContentLibrary Library, Task<Dictionary<AssetFile, SharedDecode>> Decoding);
}
