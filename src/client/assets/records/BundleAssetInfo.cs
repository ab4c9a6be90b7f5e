/*
 * Loads one asset out of its bundle, either at once from a bundle already in memory or through a
 * task that brings the bundle in first. LoadAsync notes in the loading books which bundles the
 * path needs, then serves a loaded record, joins the running load or begins a new one. The base
 * class holds the running task in loadTask and copies its results to the record when it ends
 * without failing.
 */
namespace Praxon;

/// <summary>An asset that lies in a bundle of the table.</summary>
[LuaBound]
public sealed class BundleAssetInfo : AssetInfo
{
    internal BundleAssetInfo(string name, AssetBundleInfo bundleInfo) : base(name) => this.bundleInfo = bundleInfo;

    public AssetBundleInfo bundleInfo { get; }

    /// <summary>Loads the path's sprites, and nothing else, from a bundle that is already in memory.</summary>
    public override bool Load()
    {
        // A destroyed object reads as null here, so a record that lost its asset goes on to load
        // it again.
        if (asset != null) return true;
        if (bundleInfo.assetBundle is not { } bundle)
        {
            Debug.LogError($"{name} cannot load, need to load asset bundle first");
            return false;
        }

        subAssets = bundle.Contains(name) ? bundle.LoadAssetWithSubAssets(name, typeof(Sprite)) : null;
        asset = subAssets?.FirstOrDefault();
        if (loaded) OnAssetLoad();
        else Debug.Log($"{name} load failed");
        return loaded;
    }

    public override Task LoadAsync(Type? assetType)
    {
        // The path's list has to exist before recordLoadBundle runs, which indexes it without
        // checking.
        OrviaLoading.loading?.pathLoadedBundle.TryAdd(name, []);
        recordLoadBundle(name, bundleInfo);

        if (loaded) return new LoadBundleAssetTask(this, assetType).Start();
        // Callers that come during a load share its task, and with it the asset type that the
        // first caller asked for.
        if (loadTask != null) return loadTask;
        bundleInfo.assetLoadingCount++;
        return Begin(new LoadBundleAssetTask(this, assetType)).Finish(_ => bundleInfo.assetLoadingCount--);
    }

    /// <summary>Notes that the path needs this bundle and all it depends on, for the unloads by path.</summary>
    private static void recordLoadBundle(string path, AssetBundleInfo bundleInfo)
    {
        if (OrviaLoading.loading is not { } books || books.pathLoadedBundle[path].Contains(bundleInfo.name)) return;

        OrviaLog.print("Unload", "<color=yellow>recordLoadBundle</color>", "<color=green>", path,
            "</color><color=yellow>", bundleInfo.name, "</color>", bundleInfo.dependBundleDict.Count, bundleInfo.size,
            "<color=brown>", bundleInfo.keepTag, "</color>");
        // Noted before the walk enters the dependencies, so a shared or circular one is handled
        // once: if A needs B and C, and both need D, the second visit to D returns at the top.
        books.pathLoadedBundle[path].Add(bundleInfo.name);
        // Dependencies pass through here too, so a single kept one is enough to keep the path.
        if (bundleInfo.keepTag && !books.pathKeepTag.Contains(path))
        {
            OrviaLog.print("Unload", "<color=brown>此載入檔案不可釋放</color>", "<color=teal>", path, "</color>");
            books.pathKeepTag.Add(path);
        }

        books.bundleSize.TryAdd(bundleInfo.name, bundleInfo.size);
        books.bundleUsedPath.TryAdd(bundleInfo.name, []);
        if (books.bundleUsedPath[bundleInfo.name] is var users && !users.Contains(path)) users.Add(path);
        foreach (var dependency in bundleInfo.dependBundleDict.Values) recordLoadBundle(path, dependency);
    }

    private sealed class LoadBundleAssetTask(BundleAssetInfo assetInfo, Type? assetType)
        : LoadAssetTask(assetInfo, assetType)
    {
        protected override IEnumerator Fetch()
        {
            var bundleLoad = assetInfo.bundleInfo.loaded ? null : assetInfo.bundleInfo.LoadAsync();
            if (bundleLoad != null) yield return bundleLoad.WaitForFinish();
            if (assetInfo.bundleInfo.assetBundle is not { } bundle)
            {
                SetFail($"Load bundle failed, {bundleLoad?.error}");
                yield break;
            }

            // All of the file, so that a file of the wrong kind can be told from one that is missing.
            var request = bundle.LoadAssetAsync(assetInfo.name);
            yield return request;
            subAssets = request.AllAssets;
            // The first object of the wanted type wins: asked for a sprite, a texture followed by
            // a sprite gives the second. With no type the first object does, and if none fits,
            // request.Asset is taken, so a wrong kind alone is no failure.
            asset = subAssets?.FirstOrDefault(found => assetType?.IsInstanceOfType(found) ?? true) ?? request.Asset;
            if (asset == null) SetFail($"Load sub asset failed, asset name:{assetInfo.name}");
        }
    }
}
