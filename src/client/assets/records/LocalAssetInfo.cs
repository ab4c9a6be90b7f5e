namespace Praxon;

/// <summary>A path that the table does not list, looked for among the built-in resources.</summary>
[LuaBound]
public sealed class LocalAssetInfo : AssetInfo
{
    private const string AssetFolder = "Assets/_Assets/";

    private bool isMissingReported;

    internal LocalAssetInfo(string name) : base(name) { }

    /// <summary>Takes the path as it stands, and announces nothing.</summary>
    public override bool Load()
    {
        if (asset == null) (asset, subAssets) = (Resources.Load(name), Resources.LoadAll(name, typeof(Sprite)));
        return asset != null;
    }

    public override Task LoadAsync(Type? assetType)
    {
        this.assetType = assetType;
        return loaded ? new LoadLocalAssetTask(this).Start() : loadTask ?? Begin(new LoadLocalAssetTask(this));
    }

    private sealed class LoadLocalAssetTask(LocalAssetInfo assetInfo) : LoadAssetTask(assetInfo, assetInfo.assetType)
    {
        protected override IEnumerator Fetch()
        {
            if (assetInfo.name == "")
            {
                SetFail("Load asset fail, asset name is null");
                yield break;
            }

            var (path, type) = (ResourcePath(assetInfo.name), assetInfo.assetType);
            if (type == null) OrviaLog.print("Tarnix", "Resource的file path", path);
            var request = Resources.LoadAsync(path, type);
            yield return request;

            asset = request.Asset;
            if (type == null) OrviaLog.print("Tarnix", "Resource的file aseet", asset);
            if (asset != null) yield break;
            SetFail($"Can not load asset {assetInfo.name} from Resources");
            // The failure reaches only the caller, and the game log may be off: an author has to see the path, once,
            // however often the loading manager tries again.
            if (assetInfo.isMissingReported) yield break;
            assetInfo.isMissingReported = true;
            Debug.LogWarning($"No file {path} in any bundle or built-in resource");
        }

        private static string ResourcePath(string path) =>
            path.Split('.')[0] is var stem && stem.Contains(AssetFolder) ? stem[AssetFolder.Length..] : stem;
    }
}
