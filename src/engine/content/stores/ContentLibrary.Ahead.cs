using System.Threading.Tasks;

namespace Ludo;

internal partial class ContentLibrary
{
    private static Ahead? ahead;

    // What the process waits for before it ends, once a library has looked at the head start.
    private static IEnumerable<Task>? unfinished;

    /// <summary>The files whose decodes the head start handed over, until the first scene has been opened.</summary>
    private List<AssetFile>? settlingAhead;

    /// <summary>
    /// Before the engine runs, decodes on workers the pictures and sounds of the first scene, so that a host can open
    /// its window meanwhile. It is a head start only: the first scene's load does what is left and reports any fault.
    /// </summary>
    public static void StartAhead(string appFolder, string scenePath)
    {
        var library = new ContentLibrary(new FolderStore(appFolder));
        ahead = new(Path.GetFullPath(appFolder), library, Task.Run(() => library.DecodeFirst(scenePath)));
    }

    /// <summary>Waits, since a process must not end while a worker is inside a native decoder.</summary>
    public static void EndAhead()
    {
        var left = ahead?.Decoding.Result.Values.Select(decode => (Task)decode.Done) ?? unfinished ?? [];
        (ahead, unfinished) = (null, null);
        Task.WaitAll(left);
    }

    /// <summary>Puts in the cache what the first scene's load left of the head start.</summary>
    public void SettleAhead()
    {
        foreach (var leaf in settlingAhead ?? [])
        {
            if (decoding.Remove(leaf, out var left) && left.Take() is { } asset && leaf.Store.Loaded[leaf.Path] == null)
                leaf.Store.Loaded.Add(leaf.Path, asset);
        }
        settlingAhead = null;
    }

    private static ContentLibrary Open()
    {
        var (started, folder) = (ahead, Application.DataPath);
        ahead = null;
        // Ends that hold nothing of what was decoded, which a library that was not taken would otherwise keep.
        unfinished = started?.Decoding.Result.Values
            .Select(decode => decode.Done.ContinueWith(static _ => { }, TaskContinuationOptions.ExecuteSynchronously))
            .ToList();
        // An expansion file lays its own files over the app's, which the head start did not see.
        if (started?.Library is not { } library || started.Folder != Path.GetFullPath(folder)
            || ExpansionFile.Behind(library.App) != library.App)
            return new(ExpansionFile.Behind(new FolderStore(folder)));

        // Only the list of files is awaited: the scene is read and built while their decoding goes on, and a load
        // takes each decode over as a preload's.
        foreach (var (leaf, decode) in started.Decoding.Result) library.decoding[leaf] = decode;
        library.settlingAhead = [.. started.Decoding.Result.Keys];
        return library;
    }

    private Dictionary<AssetFile, SharedDecode> DecodeFirst(string scenePath)
    {
        try
        {
            if (App.Find(scenePath).FirstOrDefault(file => file.Importer is SceneImporter) is not { } scene) return [];
            return Leaves(scene).ToDictionary(leaf => leaf, leaf => SharedDecode.Start(() => TryImportQuietly(leaf)));
        }
        catch (Exception)
        {
            // Left for the scene's own load to meet and report.
            return [];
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

    private sealed record Ahead(
        string Folder, ContentLibrary Library, Task<Dictionary<AssetFile, SharedDecode>> Decoding);
}
