namespace Ludo;

/// <summary>The assets built into the app, by their path under "Resources" with or without the extension.</summary>
public static class Resources
{
    private static AsyncOperation? sweep;
    private static int sweepFrame;

    /// <summary>
    /// Raised during a sweep, each time a full collection has finished, for whoever holds objects on behalf of another
    /// collector, as scripts do: what it lets go of then is collected by the next.
    /// </summary>
    public static event Action? Sweeping;

    private static ContentLibrary Library => ContentLibrary.Current;

    public static T? Load<T>(string path) where T : LudoObject => (T?)Load(path, typeof(T));

    /// <summary>The first object of a class at the path, or the one named after "#"; null when there is none.</summary>
    public static LudoObject? Load(string path, Type? type = null)
    {
        var (file, part) = AssetReference.Parse(path);
        type ??= typeof(LudoObject);
        return Library.TryLoad(Find(file, type))?.Pick(type, part);
    }

    /// <summary>Every object of a class in the file at the path, such as the sprites of a sheet.</summary>
    public static LudoObject[] LoadAll(string path, Type? type = null) =>
        Library.TryLoad(Find(path, type ??= typeof(LudoObject)))?.All(type) ?? [];

    public static AssetRequest LoadAsync(string path, Type? type = null)
    {
        var file = Find(path, type ??= typeof(LudoObject));
        return new(file, type, () => Library.TryLoad(file));
    }

    /// <summary>
    /// Frees every loaded asset, of the resources and of open bundles, that nothing reaches any more.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        if (sweep is { IsDone: false } && sweepFrame == Time.FrameCount) return sweep;
        var started = new AsyncOperation();
        (sweep, sweepFrame) = (started, Time.FrameCount);
        Library.ForgetParsedAhead();

        // After a whole frame, so that what has been given up for destruction is gone by then. Two rounds with the
        // listeners reach what only their collector held, and what that held in turn; the third collection finds
        // which loaded files something still reaches.
        var caches = new List<AssetCache>();
        MainThread.Post(() => MainThread.Post(() => AfterFullCollection(FirstRound)));

        void FirstRound()
        {
            Guarded.Raise(Sweeping);
            AfterFullCollection(SecondRound);
        }

        void SecondRound()
        {
            Guarded.Raise(Sweeping);
            Stage.Frame.Clear();
            caches.AddRange(Library.Bundles.Append(Library.App).Select(store => store.Loaded));
            foreach (var cache in caches) cache.LetGo();
            AfterFullCollection(Finish);
        }

        void Finish()
        {
            foreach (var cache in caches) cache.HoldSurvivors();
            foreach (var texture in HeldMemory.ListTextures()) texture.LetGoUndrawn();
            UI.MappedFonts.DropPages();
            GiveBackTheHeapsFreeSpace();
            Engine.Host.ReturnFreedMemory();
            started.Complete();
        }

        return started;
    }

    /// <summary>
    /// Runs the work on the main thread once a full collection that starts now has finished, and the finalizers that it
    /// found have run: a collected texture gives its copy on the graphics device back from one. The collector marks
    /// beside the frames where it can; done in one frame, each collection held it for 6 to 25 ms.
    /// </summary>
    private static void AfterFullCollection(Action then)
    {
        var (started, background, blocking) =
            (GC.CollectionCount(GC.MaxGeneration), LastFull(GCKind.Background), LastFull(GCKind.FullBlocking));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        // One that was under way already may have found the objects reachable that are being let go now.
        if (GC.CollectionCount(GC.MaxGeneration) == started)
        {
            MainThread.Post(() => AfterFullCollection(then));
            return;
        }
        WhenDone();

        void WhenDone()
        {
            if (LastFull(GCKind.Background) == background && LastFull(GCKind.FullBlocking) == blocking)
            {
                MainThread.Post(WhenDone);
                return;
            }
            GC.WaitForPendingFinalizers();
            then();
        }
    }

    /// <summary>
    /// The collections beside the frames free what the scripts let go but move nothing, so the heap keeps every region
    /// that a survivor still lies in, about twice what is alive after a page. One collection that packs the survivors
    /// together and gives the emptied regions back, 5 to 9 ms in a loading frame, keeps the next page from starting on
    /// top of the last one's.
    /// </summary>
    private static void GiveBackTheHeapsFreeSpace() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private static long LastFull(GCKind kind) => GC.GetGCMemoryInfo(kind).Index;

    private static AssetFile? Find(string path, Type type) =>
        ContentLibrary.Choose(Library.App.Find(ContentPaths.Resources + ContentPaths.Packed(path)), type);
}
