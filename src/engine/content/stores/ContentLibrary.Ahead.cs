using System.Threading.Tasks;

namespace Ludo;

internal partial class ContentLibrary
{
    private static Ahead? ahead;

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
        var left = ahead;
        ahead = null;
        left?.Decoding.Wait();
    }

    private static ContentLibrary Open()
    {
        var (started, folder) = (ahead, Application.DataPath);
        ahead = null;
        // An expansion file lays its own files over the app's, which the head start did not see.
        if (started?.Library is not { } library || started.Folder != Path.GetFullPath(folder)
            || ExpansionFile.Behind(library.App) != library.App)
            return new(ExpansionFile.Behind(new FolderStore(folder)));

        foreach (var (leaf, asset) in started.Decoding.Result)
            if (leaf.Store.Loaded[leaf.Path] == null) leaf.Store.Loaded.Add(leaf.Path, asset);
        return library;
    }

    private List<(AssetFile Leaf, LoadedAsset Asset)> DecodeFirst(string scenePath)
    {
        try
        {
            if (App.Find(scenePath).FirstOrDefault(file => file.Importer is SceneImporter) is not { } scene) return [];
            return [.. Leaves(scene).AsParallel().Select(leaf => (leaf, asset: TryImport(leaf)))
                .Where(pair => pair.asset != null).Select(pair => (pair.leaf, pair.asset!))];
        }
        catch (Exception)
        {
            // Left for the scene's own load to meet and report.
            return [];
        }
    }

    private sealed record Ahead(
        string Folder, ContentLibrary Library, Task<List<(AssetFile Leaf, LoadedAsset Asset)>> Decoding);
}
