/*
 * Holds the record of one bundle, with its digests, asset paths, dependency links and use counts.
 * AddDependency must link the bundles before they are loaded, because downloads, loads and unloads
 * all walk dependBundleDict. A load retains each direct dependency, and Unload with unloadDepend
 * releases them again and unloads those that have become unused, on down the tree. The unused
 * property is the gate that every unload has to pass.
 */
using static Praxon.QConfig.Asset;

namespace Praxon;

public delegate void QEventHandler1(object? o);

/// <summary>
/// One bundle of the table: what it holds, where its file lies, and whether anything still needs it in memory.
/// </summary>
[LuaBound]
public sealed partial class AssetBundleInfo
{
    /// <summary>
    /// Keeps the bundle from counting as unused, unless the loading settings force it.
    /// </summary>
    public bool keepTag;

    /// <summary>
    /// Reused by the constructors on one thread to spare a set for each bundle. It is made on
    /// demand, since an initializer of a thread-static field runs on one thread only.
    /// </summary>
    [ThreadStatic] private static HashSet<PathSlice>? pathsSeen;

    internal AssetBundleInfo(string name, long size, string variant, long version, string md5, string? md5bytes,
        List<string> dependList, List<PathSlice> assetList, AssetPathType pathType)
    {
        (this.name, this.size, this.variant, this.version) = (name, size, variant, version);
        (this.md5, this.md5bytes, this.dependList, this.pathType) = (md5, md5bytes, dependList, pathType);
        Paths = WithoutRepeats(assetList);
    }

    internal static event QEventHandler1? bundleLoad;

    /// <summary>
    /// Raised when assetBundle is already null but the dependencies are not yet released.
    /// </summary>
    internal static event QEventHandler1? bundleUnLoad;

    public string name { get; }

    /// <summary>Of the file as it is stored, in bytes.</summary>
    public long size { get; }

    public string variant { get; }

    public long version { get; }

    public string md5 { get; }

    /// <summary>The digest of the encrypted file; only an encrypted bundle has one.</summary>
    public string? md5bytes { get; }

    public AssetPathType pathType { get; }

    public List<string> dependList { get; }

    /// <summary>Made when first asked for: of a large table, a game uses few bundles at a time.</summary>
    public Dictionary<string, AssetInfo> assetDict
    {
        get
        {
            if (field != null) return field;
            // Must be set before the loop: AddAssetInfo reads assetDict, and would come back in
            // here without end if the field were still null.
            field = new(Paths.Length);
            foreach (var path in Paths) AddAssetInfo(new BundleAssetInfo(path.ToString(), this));
            return field;
        }
    }

    public Dictionary<string, AssetBundleInfo> dependBundleDict { get; } = [];

    public AssetBundle? assetBundle { get; private set; }

    /// <summary>How many loaded or loading bundles depend on this one.</summary>
    public int reference { get; private set; }

    public bool fromStreamingAssets => pathType == AssetPathType.StreamingAssets;

    public bool fromAssetServer => pathType == AssetPathType.AssetServer;

    public bool loading => loadTask != null;

    public bool loaded => assetBundle != null;

    public bool downloading => downloadTask != null;

    /// <summary>
    /// Built-in files count as present without a look at the disk; for others only the cache is
    /// checked.
    /// </summary>
    public bool fileExists => fromStreamingAssets || File.Exists(cachePath);

    /// <summary>
    /// The forced setting overrides everything, even keepTag and a reference of 2. Without it all
    /// four conditions must hold, so one asset still loading is enough to keep the bundle.
    /// </summary>
    public bool unused =>
        OrviaLoading.loading is { unusedForce: true, defaultUnused: false } ||
        (!keepTag && reference == 0 && assetLoadingCount == 0 && !loading);

    public string url => FileIn(fromAssetServer ? AssetManager.assetServerUrl : AssetManager.streamingAssetsPath);

    public string cachePath => FileIn(AssetManager.downloadCachePath);

    public string streamingUrl => FileIn(AssetManager.streamingAssetsPath);

    public string rawUrl => FileIn(null);

    internal PathSlice[] Paths { get; }

    internal int assetLoadingCount { get; set; }

    private bool IsEncrypted => !string.IsNullOrEmpty(md5bytes);

    /// <summary>
    /// The digest to compare with the bytes on disk, which for an encrypted bundle are the
    /// encrypted ones.
    /// </summary>
    private string StoredMd5 => IsEncrypted ? md5bytes! : md5;

    public void Retain() => reference++;

    public void Release()
    {
        // The count stays at zero on a release too many, which is only logged.
        if (reference == 0) Debug.LogError("Invalid release, current reference is 0");
        else reference--;
    }

    /// <summary>Refused while the bundle is in use. Objects loaded from dependencies always stay alive.</summary>
    public bool Unload(bool unloadDepend, bool unloadObj)
    {
        if (!unused) return Refuse($"Bundle {name} cannot unload, it is not unused");
        // Already out of memory, which counts as success; returning here keeps a second call from
        // releasing the dependencies twice.
        if (assetBundle == null) return true;

        assetBundle.Unload(unloadObj);
        assetBundle = null;
        bundleUnLoad?.Invoke(this);
        if (!unloadDepend) return true;

        foreach (var dependency in dependBundleDict.Values)
        {
            // If two loaded bundles need this one, its reference is 2: unloading the first leaves
            // 1 and it stays, unloading the second leaves 0 and it goes too.
            dependency.Release();
            if (dependency.unused) dependency.Unload(unloadDepend: true, unloadObj: false);
        }
        return true;
    }

    internal bool AddAssetInfo(BundleAssetInfo? asset)
    {
        if (asset == null) return Refuse("Invalid asset");
        if (asset.bundleInfo != this) return Refuse($"Asset {asset.name} has save in bundle {asset.bundleInfo.name}");
        // The first asset under a name stays; a repeat is logged and refused.
        return assetDict.TryAdd(asset.name, asset) || Refuse($"Repeated asset {asset.name} in bundle");
    }

    internal bool AddDependency(AssetBundleInfo? bundle)
    {
        if (bundle == null) return Refuse("Invalid bundle");
        // The loads of a cycle would wait for each other for ever.
        if (bundle.Reaches(this)) return Refuse($"Bundle {name} cannot depend on {bundle.name}, which depends on it");
        // Adding the same dependency again changes nothing and still succeeds.
        dependBundleDict.TryAdd(bundle.name, bundle);
        return true;
    }

    private static bool Refuse(string reason)
    {
        Debug.LogError(reason);
        return false;
    }

    private static PathSlice[] WithoutRepeats(List<PathSlice> paths)
    {
        var seen = pathsSeen ??= [];
        foreach (var path in paths)
            if (!seen.Add(path)) Debug.LogError($"Repeated asset {path} in bundle");
        // Five paths with one repeated leave four in the set, so the list is filtered; with equal
        // counts a plain copy will do.
        var distinct = seen.Count == paths.Count ? paths.ToArray() : [.. paths.Distinct()];
        // Paths left behind would look like repeats to the next bundle built on this thread.
        seen.Clear();
        return distinct;
    }

    /// <summary>
    /// Walks the dependencies with a stack, starting from this bundle itself, so a bundle made to
    /// depend on itself is caught as well. The seen set keeps one that is reached by two ways from
    /// being walked twice.
    /// </summary>
    private bool Reaches(AssetBundleInfo target)
    {
        var seen = new HashSet<AssetBundleInfo>();
        var open = new Stack<AssetBundleInfo>([this]);
        while (open.TryPop(out var bundle))
        {
            if (bundle == target) return true;
            foreach (var dependency in bundle.dependBundleDict.Values.Where(seen.Add)) open.Push(dependency);
        }
        return false;
    }

    private string FileIn(string? folder)
    {
        // An encrypted "ui/login" of version 12 becomes "ui/login.12.bytes", or "ui/login.bytes"
        // without versions in names. With them, a new version does not find the old one's cached
        // file.
        var (stem, suffix) = (FileManager.PathCombine(folder, name), IsEncrypted ? "bytes" : assetBundleSuffix);
        return useVersionAsFileName ? FormattableString.Invariant($"{stem}.{version}.{suffix}") : $"{stem}.{suffix}";
    }
}
