using System.Collections.Concurrent;
using System.Threading.Tasks;

namespace Ludo;

internal partial class ContentLibrary
{
    /// <summary>The walks of the files that preloads were asked for, until they reach the main thread.</summary>
    private readonly Dictionary<AssetFile, Task<List<(AssetFile File, bool IsData)>>> walking = [];

    /// <summary>The pictures and sounds that preloads and the head start decode on workers, until settled.</summary>
    private readonly ConcurrentDictionary<AssetFile, SharedDecode> decoding = [];

    /// <summary>
    /// The templates that preloads' walks parsed on workers, until a load takes them: the main thread read and parsed
    /// each again, some milliseconds of the frame that makes a page. A sweep drops those that no load has taken.
    /// </summary>
    private readonly ConcurrentDictionary<AssetFile, ContentNode> parsedAhead = [];

    /// <summary>
    /// Decodes on worker threads the pictures and sounds that a file is or seems to need, and reads there the data
    /// assets among its references, such as rigs and atlases, then calls back on the main thread in a later frame. It
    /// is a head start only: the load that follows does what is left and reports any fault.
    /// </summary>
    public void Preload(AssetFile? file, Action then)
    {
        if (file == null || file.Store.Loaded[file.Path] != null)
        {
            MainThread.Post(then);
            return;
        }

        var held = HeldNow();
        Task<List<(AssetFile, bool)>>? walk = null;
        walk = walking[file] = InBackground<(AssetFile, bool)>(() =>
        {
            var parsed = new ConcurrentDictionary<AssetFile, ContentNode>();
            List<(AssetFile, bool)> files =
                [.. Reachable(file, parsed).Select(found => (found, IsData(found, parsed)))];
            KeepParsed(files, parsed, held);
            StartDecodingBeside(files, held);
            return files;
        }, files =>
        {
            if (walking.GetValueOrDefault(file) == walk) walking.Remove(file);
            Decode(files, then);
        });
    }

    /// <summary>For a sweep: the parsed templates that no load has taken are let go.</summary>
    internal void ForgetParsedAhead() => parsedAhead.Clear();

    /// <summary>Whether a worker is decoding the picture or sound for a load to take.</summary>
    internal bool IsDecoding(AssetFile file) => decoding.ContainsKey(file);

    /// <summary>On the main thread: the files that were loaded when a preload began, for its worker to pass over.</summary>
    private HashSet<AssetFile> HeldNow() =>
        [.. Bundles.Prepend(App).SelectMany(store => store.Loaded.Paths.Select(path => new AssetFile(store, path)))];

    /// <summary>
    /// On the walk's worker: keeps for the main thread the templates that it parsed and that were not loaded when the
    /// preload began. Data assets are read on a worker anyway.
    /// </summary>
    private void KeepParsed(
        List<(AssetFile File, bool IsData)> files, ConcurrentDictionary<AssetFile, ContentNode> parsed,
        HashSet<AssetFile> held)
    {
        foreach (var (found, isData) in files)
            if (!isData && !held.Contains(found) && parsed.TryGetValue(found, out var root)) parsedAhead[found] = root;
    }

    /// <summary>
    /// On the walk's worker, once it is done: a decode for each picture and sound that was not loaded when the preload
    /// began. Left to the main thread, they began only in the walk's next frame, and a load in the frame that asked
    /// for them waited for its pictures; the main thread drops any that it has loaded meanwhile.
    /// </summary>
    private void StartDecodingBeside(List<(AssetFile File, bool IsData)> files, HashSet<AssetFile> held)
    {
        foreach (var (leaf, _) in files)
        {
            if (leaf.Importer.IsSelfContained && !held.Contains(leaf)) StartOnWorker(leaf, () => TryImport(leaf));
        }
    }

    /// <summary>From any thread: the decode of the file that is listed, started on a worker if it is this one.</summary>
    private SharedDecode StartOnWorker(AssetFile leaf, Func<LoadedAsset?> import)
    {
        var decode = new SharedDecode(import);
        var listed = decoding.GetOrAdd(leaf, decode);
        return listed == decode ? decode.Started() : listed;
    }

    private void Decode(List<(AssetFile File, bool IsData)> files, Action then)
    {
        var started = StartDecoding(files);
        if (started.Count == 0) ReadData(files, then);
        else InBackground(() => started.FindAll(each => Awaited(each.Decode.Done)), decoded =>
        {
            foreach (var (leaf, decode) in decoded)
            {
                // A load may have taken it meanwhile, and a later preload started it again.
                decoding.TryRemove(KeyValuePair.Create(leaf, decode));
                if (decode.Done.Result is { } asset && leaf.Store.Loaded[leaf.Path] == null)
                    leaf.Store.Loaded.Add(leaf.Path, asset);
            }
            ReadData(files, then);
        });
    }

    /// <summary>
    /// On the main thread: a decode on a worker for each picture and sound of theirs not yet loaded. A loop, since a
    /// query over these pairs is compiled when first run, which is in the first frames.
    /// </summary>
    private List<(AssetFile Leaf, SharedDecode Decode)> StartDecoding(List<(AssetFile File, bool IsData)> files)
    {
        var started = new List<(AssetFile Leaf, SharedDecode Decode)>();
        foreach (var (leaf, _) in files)
        {
            if (!leaf.Importer.IsSelfContained) continue;
            if (leaf.Store.Loaded[leaf.Path] != null)
            {
                // Loaded while its walk's worker started it: what that makes has no taker.
                decoding.TryRemove(leaf, out _);
                continue;
            }
            started.Add((leaf, StartOnWorker(leaf, () => TryImport(leaf))));
        }
        return started;
    }

    /// <summary>
    /// A load of a file whose preload has found its pictures and sounds starts their decodes on workers, so that they
    /// are made side by side. A load that needs one of them takes what its worker made, or does it itself when no
    /// worker has begun it yet. A failed decode is left to the load, which reports the fault.
    /// </summary>
    private LoadedAsset? TakeDecoding(AssetFile file)
    {
        // A walk still going is not waited for: it may be queued behind other work.
        if (walking.Remove(file, out var walk) && walk.IsCompletedSuccessfully) StartDecoding(walk.Result);
        // The head start's read claims a picture or sound that its walk has not reached, and leaves it listed for the
        // walk to find, until the head start is settled.
        if (claimsLeaves && file.Importer.IsSelfContained)
            return decoding.GetOrAdd(file, leaf => new SharedDecode(() => TryImport(leaf))).Take();
        return decoding.TryRemove(file, out var running) ? running.Take() : null;
    }

    /// <summary>Waits for the work; a fault in it is left for the real load to meet.</summary>
    private static bool Awaited<T>(Task<T> work)
    {
        ((Task)work).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return work.IsCompletedSuccessfully;
    }

    /// <summary>A decode that a worker does, unless the main thread needs it before the worker has begun.</summary>
    private sealed class SharedDecode(Func<LoadedAsset?> decode)
    {
        private readonly TaskCompletionSource<LoadedAsset?> done =
            new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int isClaimed;

        public Task<LoadedAsset?> Done => done.Task;

        public SharedDecode Started()
        {
            ThreadPool.UnsafeQueueUserWorkItem(static shared => shared.Run(), this, preferLocal: false);
            return this;
        }

        /// <summary>On the main thread: what was made, by a worker or here.</summary>
        public LoadedAsset? Take()
        {
            Run();
            return Awaited(Done) ? Done.Result : null;
        }

        private void Run()
        {
            if (Interlocked.Exchange(ref isClaimed, 1) != 0) return;
            try
            {
                done.SetResult(decode());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        }
    }

    // The worker reads from what is loaded now; should any of that change meanwhile, its work is dropped.
    private void ReadData(List<(AssetFile File, bool IsData)> files, Action then)
    {
        var loaded = new Dictionary<AssetFile, LoadedAsset>();
        foreach (var (file, _) in files)
            if (file.Store.Loaded[file.Path] is { } asset) loaded[file] = asset;
        // A loop, since the query over these pairs is compiled when first run, in the frame of the first preload.
        List<AssetFile> unread = [];
        foreach (var (file, isData) in files)
            if (isData && !loaded.ContainsKey(file)) unread.Add(file);
        if (unread.Count == 0) then();
        else InBackground<OffThread>(() => [new OffThread(this, loaded).ReadAll(unread)], read =>
        {
            if (read is [var worker] && worker.StillHolds())
                foreach (var (file, asset) in worker.Made) file.Store.Loaded.Add(file.Path, asset);
            then();
        });
    }

    private bool IsData(AssetFile file, ConcurrentDictionary<AssetFile, ContentNode> parsed)
    {
        try
        {
            return file.Importer.ImportsOnAnyThread(new AssetImport(this, file, parsed.GetValueOrDefault(file)));
        }
        catch (ContentException)
        {
            return false;
        }
    }

    private Task<List<T>> InBackground<T>(Func<List<T>> work, Action<List<T>> then) => Task.Run(() =>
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
        return result;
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
    /// <param name="parsed">Where to put each file that the walk parses, if anywhere.</param>
    private List<AssetFile> Reachable(AssetFile start, ConcurrentDictionary<AssetFile, ContentNode>? parsed = null)
    {
        // A step at a time, each step's files read on several cores, since a template's templates are many, and
        // taken in their order so that the walk always finds the same files first.
        HashSet<AssetFile> seen = [start];
        List<AssetFile> all = [start];
        for (List<AssetFile> step = [start]; step.Count > 0; all.AddRange(step))
        {
            var files = step;
            var found = new List<AssetFile>[files.Count];
            Parallel.For(0, files.Count, index =>
            {
                var file = files[index];
                found[index] = [.. PathsIn(file, parsed).SelectMany(text => Find(file, AssetReference.Parse(text)))];
            });
            step = [.. found.SelectMany(paths => paths).Where(seen.Add)];
        }
        return all;
    }

    /// <summary>The self-contained files among a file and all that its texts could be paths of.</summary>
    private List<AssetFile> Leaves(AssetFile start) =>
        [.. Reachable(start).Where(file => file.Importer.IsSelfContained)];

    // Every file that may refer to others is YAML: templates and scenes, and also puppets, skeletons, controllers and
    // mixers, whose pictures are as large as a template's. A file that does not parse is left to its real load.
    private IEnumerable<string> PathsIn(AssetFile file, ConcurrentDictionary<AssetFile, ContentNode>? parsed)
    {
        if (file.Importer.IsSelfContained) return [];
        try
        {
            var root = new AssetImport(this, file).Root;
            parsed?.TryAdd(file, root);
            return [.. Texts(root).Where(text => text.Contains('/')).Distinct()];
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
