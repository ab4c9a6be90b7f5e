using System.Threading.Tasks;

namespace Ludo;

internal partial class ContentLibrary
{
    /// <summary>
    /// Decodes on worker threads the pictures and sounds that a file is or seems to need, and reads there the data
    /// assets among its references, such as rigs and atlases, then calls back on the main thread in a later frame. It
    /// is a head start only: the load that follows does what is left and reports any fault.
    /// </summary>
    public void Preload(AssetFile? file, Action then)
    {
        if (file == null || file.Store.Loaded[file.Path] != null) MainThread.Post(then);
        else InBackground<(AssetFile, bool)>(() => [.. Reachable(file).Select(found => (found, IsData(found)))],
            files => Decode(files, then));
    }

    private void Decode(List<(AssetFile File, bool IsData)> files, Action then)
    {
        List<AssetFile> leaves = [.. files.Select(found => found.File)
            .Where(file => file.Importer.IsSelfContained && file.Store.Loaded[file.Path] == null)];
        if (leaves.Count == 0) ReadData(files, then);
        else InBackground(() => leaves.AsParallel().Select(leaf => (leaf, asset: TryImport(leaf))).ToList(), decoded =>
        {
            foreach (var (leaf, asset) in decoded)
                if (asset != null && leaf.Store.Loaded[leaf.Path] == null) leaf.Store.Loaded.Add(leaf.Path, asset);
            ReadData(files, then);
        });
    }

    // The worker reads from what is loaded now; should any of that change meanwhile, its work is dropped.
    private void ReadData(List<(AssetFile File, bool IsData)> files, Action then)
    {
        var loaded = new Dictionary<AssetFile, LoadedAsset>();
        foreach (var (file, _) in files)
            if (file.Store.Loaded[file.Path] is { } asset) loaded[file] = asset;
        List<AssetFile> unread = [.. files.Where(found => found.IsData && !loaded.ContainsKey(found.File))
            .Select(found => found.File)];
        if (unread.Count == 0) then();
        else InBackground<OffThread>(() => [new OffThread(this, loaded).ReadAll(unread)], read =>
        {
            if (read is [var worker] && worker.StillHolds())
                foreach (var (file, asset) in worker.Made) file.Store.Loaded.Add(file.Path, asset);
            then();
        });
    }

    private bool IsData(AssetFile file)
    {
        try
        {
            return file.Importer.ImportsOnAnyThread(new AssetImport(this, file));
        }
        catch (ContentException)
        {
            return false;
        }
    }

    private void InBackground<T>(Func<List<T>> work, Action<List<T>> then) => Task.Run(() =>
    {
        List<T> result = [];
        try
        {
            result = work();
        }
        finally
        {
            MainThread.Post(() =>
            {
                if (this == current) then(result);
            });
        }
    });

    private LoadedAsset? TryImport(AssetFile file)
    {
        try
        {
            return new AssetImport(this, file).Run();
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>A file and all that its texts could be paths of.</summary>
    private List<AssetFile> Reachable(AssetFile start)
    {
        // A step at a time, each step's files read on several cores, since a template's templates are many.
        HashSet<AssetFile> seen = [start];
        List<AssetFile> all = [start];
        for (List<AssetFile> step = [start]; step.Count > 0; all.AddRange(step))
        {
            step = [.. step.AsParallel().AsOrdered()
                .SelectMany(file => PathsIn(file).SelectMany(text => Find(file, AssetReference.Parse(text))).ToList())
                .AsSequential().Where(seen.Add)];
        }
        return all;
    }

    /// <summary>The self-contained files among a file and all that its texts could be paths of.</summary>
    private List<AssetFile> Leaves(AssetFile start) =>
        [.. Reachable(start).Where(file => file.Importer.IsSelfContained)];

    // Every file that may refer to others is YAML: templates and scenes, and also puppets, skeletons, controllers and
    // mixers, whose pictures are as large as a template's. A file that does not parse is left to its real load.
    private IEnumerable<string> PathsIn(AssetFile file)
    {
        if (file.Importer.IsSelfContained) return [];
        try
        {
            return [.. Texts(new AssetImport(this, file).Root).Where(text => text.Contains('/')).Distinct()];
        }
        catch (ContentException)
        {
            return [];
        }
    }

    private static IEnumerable<string> Texts(ContentNode node) =>
        node.IsMap ? node.Entries.SelectMany(entry => Texts(entry.Value))
        : node.IsList ? node.Items.SelectMany(Texts)
        : [node.Text];
}
