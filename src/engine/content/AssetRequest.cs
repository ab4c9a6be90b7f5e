namespace Ludo;

/// <summary>An asset that is being loaded from the built-in resources or from a bundle.</summary>
public sealed class AssetRequest : AsyncOperation
{
    // The frame in which a request last made a file's objects on the main thread.
    private static int lastMadeIn = -1;

    internal AssetRequest(AssetFile? file, Type type, Func<LoadedAsset?> load) =>
        ContentLibrary.Current.Preload(file, () => Finish(file, type, load));

    /// <summary>The first object of the wanted class; null until done, and when there is none.</summary>
    public LudoObject? Asset { get; private set; }

    /// <summary>
    /// All the file's objects of the wanted class, in an array of the caller's own; null when there is none.
    /// </summary>
    public LudoObject[]? AllAssets { get; private set; }

    // One file is made a frame, so that a screen that asks for several templates at once gets them over as many
    // frames instead of in one long one. A file that is loaded already costs nothing and waits for nothing.
    private void Finish(AssetFile? file, Type type, Func<LoadedAsset?> load)
    {
        var makes = file != null && file.Store.Loaded[file.Path] == null;
        if (makes && lastMadeIn == Time.FrameCount)
        {
            MainThread.Post(() => Finish(file, type, load));
            return;
        }
        if (makes) lastMadeIn = Time.FrameCount;
        if (load()?.All(type) is [var first, ..] all) (Asset, AllAssets) = (first, all);
        Complete();
    }
}
