namespace Ludo;

/// <summary>The assets built into the app, by their path under "Resources" with or without the extension.</summary>
public static class Resources
{
    private static AsyncOperation? sweep;
    private static int sweepFrame;

    /// <summary>
    /// Raised a frame before a sweep, for whoever holds objects on behalf of another collector, as scripts do.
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

        // After a whole frame, so that what has been given up for destruction is gone by then.
        MainThread.Post(() => MainThread.Post(() =>
        {
            foreach (var listener in Delegate.EnumerateInvocationList(Sweeping))
                Guarded.Run(listener, static call => call());
            // The listeners run a full collection of their own, and two are too much for one frame.
            MainThread.Post(() =>
            {
                Sweep();
                started.Complete();
            });
        }));
        return started;
    }

    private static AssetFile? Find(string path, Type type) =>
        ContentLibrary.Choose(Library.App.Find(ContentPaths.Resources + ContentPaths.Packed(path)), type);

    private static void Sweep()
    {
        Guarded.Raise(Sweeping);
        Stage.Frame.Clear();
        var caches = Library.Bundles.Append(Library.App).Select(store => store.Loaded).ToList();
        foreach (var cache in caches) cache.LetGo();
        GC.Collect();
        foreach (var cache in caches) cache.HoldSurvivors();
        foreach (var texture in HeldMemory.Textures.ToList()) texture.LetGoUndrawn();

        // A collected texture gives its copy on the graphics device back from a finalizer.
        GC.WaitForPendingFinalizers();
    }
}
