namespace Praxon;

[LuaBound]
public enum AssetUnloadLevel { AssetBundles = 1, Assets = 2, All = 3, Default = All }

// Sweeps and bulk releases. They walk copies of the loaded maps, since each release takes its record out.
public sealed partial class AssetManager
{
    private static AssetInfo[] LoadedAssets => [.. instance!.loadedAssetDict.Values];

    private static AssetBundleInfo[] LoadedBundles => [.. instance!.loadedBundleDict.Values];

    public static void SetAssetBundleKeepTag(string? name, bool isKeep) => GetAssetBundleInfo(name)?.keepTag = isKeep;

    public static void SetAssetKeepTag(string? name, bool isKeep) => GetAssetInfo(name)?.keepTag = isKeep;

    public static AssetUnloadTask UnloadUnusedResources(AssetUnloadLevel level = AssetUnloadLevel.All) =>
        Started(new AssetUnloadTask(level));

    public static OrviaUnloadTask OrviaUnloadExe(bool isGCCollect) => Started(new OrviaUnloadTask(isGCCollect));

    /// <summary>
    /// Releases the assets and bundles whose names begin with one text and not the other, kept ones too.
    /// </summary>
    public static void UnloadResources(string startName, string? ignoreName)
    {
        foreach (var asset in LoadedAssets.Where(asset => IsChosen(asset.name)))
        {
            asset.keepTag = false;
            asset.Unload();
        }
        foreach (var bundle in LoadedBundles.Where(bundle => IsChosen(bundle.name)))
        {
            bundle.keepTag = false;
            bundle.Unload(unloadDepend: false, unloadObj: false);
        }

        bool IsChosen(string name) =>
            name.StartsWith(startName, StringComparison.Ordinal)
                && (ignoreName == null || !name.StartsWith(ignoreName, StringComparison.Ordinal));
    }

    public static void UnloadAllResources() => instance?.UnloadAll();

    /// <summary>
    /// Like <see cref="UnloadAllResources"/>, with a line for each record. Forced, it clears the keep tags first.
    /// </summary>
    public static void UnloadAllResourcesForce(bool isForce)
    {
        OrviaLog.print("Tarnix", "QConfig.Asset.loadAssetFromAssetBundle", QConfig.Asset.loadAssetFromAssetBundle);
        foreach (var asset in LoadedAssets)
        {
            asset.keepTag &= !isForce;
            OrviaLog.print("Tarnix", RedUnless(asset is { unused: true, loaded: true }, "Unload AssetInfo"),
                asset.name, asset.unused, asset.loaded, asset.keepTag);
            asset.Unload();
        }
        foreach (var bundle in LoadedBundles)
        {
            bundle.keepTag &= !isForce;
            var isFree = bundle is { unused: true, loaded: true, keepTag: false };
            OrviaLog.print("Tarnix", RedUnless(isFree, "Unload AssetBundleInfo"),
                bundle.name, bundle.unused, bundle.assetBundle, bundle.keepTag);
            if (bundle.unused) bundle.Unload(unloadDepend: true, unloadObj: false);
        }

        static string RedUnless(bool isFree, string text) => isFree ? text : $"<color=red>{text}</color>";
    }

    private void UnloadAll()
    {
        foreach (var asset in loadedAssetDict.Values.ToArray()) asset.Unload();
        foreach (var bundle in loadedBundleDict.Values.ToArray().Where(bundle => bundle.unused))
            bundle.Unload(unloadDepend: true, unloadObj: false);
    }

    /// <summary>Has the engine free the objects that nothing reaches any more.</summary>
    public class OrviaUnloadTask(bool isGCCollect) : CoroutineTask
    {
        public bool isGCCollect { get; } = isGCCollect;

        protected override IEnumerator OnProcess()
        {
            yield return Resources.UnloadUnusedAssets();
            // Beside the frames: a blocking one would hold the frame for as long as the sweep's own took.
            if (isGCCollect) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>Releases every unused bundle and asset, whatever the level, and then frees their objects.</summary>
    public sealed class AssetUnloadTask(AssetUnloadLevel level) : OrviaUnloadTask(isGCCollect: true)
    {
        public AssetUnloadLevel level { get; } = level;

        protected override IEnumerator OnProcess()
        {
            if (QConfig.Asset.loadAssetFromAssetBundle) ReleaseUnused();
            yield return base.OnProcess();
        }

        private static void ReleaseUnused()
        {
            foreach (var bundle in LoadedBundles.Where(bundle => bundle.unused))
            {
                Debug.Log($"<color=cyan>b.UnloadUnusedAssetBundles {bundle.name}</color>");
                bundle.Unload(unloadDepend: true, unloadObj: false);
            }
            foreach (var asset in LoadedAssets.Where(asset => asset.unused))
            {
                Debug.Log($"<color=cyan>a.UnloadUnusedAssets {asset.name}</color>");
                asset.Unload();
            }
        }
    }
}
