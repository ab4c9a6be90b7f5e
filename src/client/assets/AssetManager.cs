namespace Praxon;

/// <summary>Owns the asset table and knows what is loaded. The whole interface is static.</summary>
[LuaBound]
public sealed partial class AssetManager : BaseManager<AssetManager>
{
    private readonly Dictionary<string, AssetBundleInfo> loadedBundleDict = [];
    private readonly Dictionary<string, AssetInfo> loadedAssetDict = [];
    private AssetTable? assetTable;

    /// <summary>The folder of the built-in bundles.</summary>
    public static string? streamingAssetsPath { get; private set; }

    /// <summary>None when the game runs on its built-in bundles alone.</summary>
    public static string? assetServerUrl { get; private set; }

    public static string? downloadCachePath { get; private set; }

    public static string? streamingAssetsTablePath { get; private set; }

    public static string? serverTableUrl { get; private set; }

    public static string? serverTablePath { get; private set; }

    public static bool init => !QConfig.Asset.loadAssetFromAssetBundle || instance?.assetTable != null;

    private static AssetTable Table =>
        instance?.assetTable ?? throw new InvalidOperationException("The asset manager has not been started.");

    /// <summary>Sets the locations and begins with an empty table.</summary>
    public static void Start(string? streamingAssetsPath, string? assetServerUrl, string? downloadCachePath,
        string? streamingAssetsTablePath, string? serverTableUrl, string? serverTablePath)
    {
        AssetManager.streamingAssetsPath = streamingAssetsPath;
        AssetManager.assetServerUrl = assetServerUrl;
        AssetManager.downloadCachePath = downloadCachePath;
        AssetManager.streamingAssetsTablePath = streamingAssetsTablePath;
        AssetManager.serverTableUrl = serverTableUrl;
        AssetManager.serverTablePath = serverTablePath;
        instance?.assetTable = new AssetTable();
    }

    /// <summary>Starts with the app's bundles, the asset server and the cache where the settings place them.</summary>
    internal static void StartFromSettings()
    {
        var (builtIn, server, cache) = (Setting.streamingAssetsPath, Setting.cdnUrl, Setting.downloadCachePath);
        Start(builtIn, server, cache, TableIn(builtIn), TableIn(server), TableIn(cache));
    }

    internal static string TableIn(string? folder) => FileManager.PathCombine(folder, Setting.assetTableFileName);

    public static AssetBundle? GetAssetBundle(string? name) => GetAssetBundleInfo(name)?.assetBundle;

    /// <summary>The table's record of the path. None is made for a path that it does not list.</summary>
    public static AssetInfo? OrviaGetAssetInfo(string? name) => GetAssetInfo(name);

    internal static AssetTable? GetOrviaAssetTable() => instance?.assetTable;

    internal static AssetInfo? GetAssetInfo(string? name) => Table.GetAssetInfo(name);

    internal static AssetBundleInfo? GetAssetBundleInfo(string? name) => Table.GetBundleInfo(name);

    protected override void OnWake()
    {
        base.OnWake();
        AssetBundleInfo.bundleLoad += OnBundleLoad;
        AssetBundleInfo.bundleUnLoad += OnBundleUnload;
        AssetInfo.assetLoad += OnAssetLoad;
        AssetInfo.assetUnLoad += OnAssetUnload;
    }

    protected override void OnDestroy()
    {
        // Its own records: a framework rebuilt in this frame already has another instance.
        UnloadAll();
        AssetBundleInfo.bundleLoad -= OnBundleLoad;
        AssetBundleInfo.bundleUnLoad -= OnBundleUnload;
        AssetInfo.assetLoad -= OnAssetLoad;
        AssetInfo.assetUnLoad -= OnAssetUnload;
        base.OnDestroy();
    }

    private void OnBundleLoad(object? o)
    {
        if (o is AssetBundleInfo { loaded: true } bundle) loadedBundleDict[bundle.name] = bundle;
    }

    private void OnBundleUnload(object? o)
    {
        if (o is AssetBundleInfo { loaded: false } bundle) loadedBundleDict.Remove(bundle.name);
    }

    private void OnAssetLoad(object? o)
    {
        if (o is AssetInfo { loaded: true } asset) loadedAssetDict[asset.name] = asset;
    }

    private void OnAssetUnload(object? o)
    {
        if (o is AssetInfo { loaded: false } asset) loadedAssetDict.Remove(asset.name);
    }
}
