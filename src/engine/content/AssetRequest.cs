namespace Ludo;

/// <summary>An asset that is being loaded from the built-in resources or from a bundle.</summary>
public sealed class AssetRequest : AsyncOperation
{
    internal AssetRequest(AssetFile? file, Type type, Func<LoadedAsset?> load) =>
        ContentLibrary.Current.Preload(file, () =>
        {
            if (load()?.All(type) is [var first, ..] all) (Asset, AllAssets) = (first, all);
            Complete();
        });

    /// <summary>The first object of the wanted class; null until done, and when there is none.</summary>
    public LudoObject? Asset { get; private set; }

    /// <summary>
    /// All the file's objects of the wanted class, in an array of the caller's own; null when there is none.
    /// </summary>
    public LudoObject[]? AllAssets { get; private set; }
}
