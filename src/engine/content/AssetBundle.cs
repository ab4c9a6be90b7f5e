using System.Threading.Tasks;

namespace Ludo;

/// <summary>
/// An open bundle. Its assets go by their full path, "Assets/_Assets/Art/hill.png", and may refer to other bundles.
/// </summary>
public sealed class AssetBundle : LudoObject
{
    private readonly ContentLibrary library = ContentLibrary.Current;
    private ListedStore? store;

    private AssetBundle(BundleFile file)
    {
        Name = file.Name;
        store = new(file.Paths, file.Read);
        library.Bundles = [store, .. library.Bundles];
    }

    /// <summary>Null for bytes that are no bundle. The bundle keeps the array.</summary>
    public static AssetBundle? LoadFromMemory(byte[]? bytes) => BundleFile.Open(bytes) is { } file ? new(file) : null;

    public static AssetBundleRequest LoadFromMemoryAsync(byte[]? bytes)
    {
        var (request, library) = (new AssetBundleRequest(), ContentLibrary.Current);
        Task.Run(() =>
        {
            var file = BundleFile.Open(bytes);
            MainThread.Post(() =>
            {
                if (library == ContentLibrary.Current) request.Finish(file == null ? null : new(file));
            });
        });
        return request;
    }

    public bool Contains(string path) => Find(path, typeof(LudoObject)) != null;

    public T? LoadAsset<T>(string path) where T : LudoObject => (T?)LoadAsset(path, typeof(T));

    /// <summary>The first object of a class at the path, or the one named after "#"; null when there is none.</summary>
    public LudoObject? LoadAsset(string path, Type? type = null)
    {
        var (file, part) = AssetReference.Parse(path);
        type ??= typeof(LudoObject);
        return library.TryLoad(Find(file, type))?.Pick(type, part);
    }

    /// <summary>Every object of a class in the file at the path, such as the sprites of a sheet.</summary>
    public LudoObject[] LoadAssetWithSubAssets(string path, Type? type = null) =>
        library.TryLoad(Find(path, type ??= typeof(LudoObject)))?.All(type) ?? [];

    /// <summary>Gives nothing when the bundle is unloaded before it is done.</summary>
    public AssetRequest LoadAssetAsync(string path, Type? type = null)
    {
        var wanted = type ?? typeof(LudoObject);
        return new(Find(path, wanted), wanted, () => library.TryLoad(Find(path, wanted)));
    }

    /// <summary>
    /// Closes the bundle. What was loaded from it is destroyed with it, or lives on for as long as it is used.
    /// </summary>
    public void Unload(bool unloadObjects)
    {
        if (unloadObjects) store?.Loaded.Clear(destroy: true);
        DestroyImmediate(this);
    }

    protected override void Release()
    {
        library.Bundles = Array.FindAll(library.Bundles, open => open != store);
        store?.Close();
        store?.Loaded.Clear(destroy: false);
        store = null;
    }

    private AssetFile? Find(string path, Type type) => ContentLibrary.Choose(store?.Find(path) ?? [], type);
}

/// <summary>A bundle that is being opened.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    /// <summary>Null until done, and for bytes that are no bundle.</summary>
    public AssetBundle? Bundle { get; private set; }

    internal void Finish(AssetBundle? bundle)
    {
        Bundle = bundle;
        Complete();
    }
}
