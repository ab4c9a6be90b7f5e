using Ludo.UI;

namespace Praxon;

/// <summary>
/// On a button: sums up which of the chosen bundles are not yet cached, and fetches them ahead of need.
/// </summary>
[LuaBound]
public sealed class OrviaPreDownload : Component
{
    public static OrviaPreDownload? instance;

    /// <summary>The bytes still to fetch, dependencies included.</summary>
    [Transient] public long totalSize;

    /// <summary>How many of the chosen bundles are still to fetch.</summary>
    [Transient] public long totalCount;

    internal static string[]? arryLocalAssets { get; set; }

    private List<string>? arryAllows;
    private List<string> arryDownloads = [];

    public static bool IsLocalAssets(string assetName)
    {
        if (arryLocalAssets?.Contains(assetName) != true) return false;
        OrviaLog.print("Asset", $"<color=cyan>本地端檔案=={assetName}</color>");
        return true;
    }

    public static IEnumerator LoadLocalAssetSetting()
    {
        yield return true;
    }

    /// <summary>Chooses the bundles, by the table's values.</summary>
    public void SetBoundlePath(LuaTable? t) =>
        arryAllows = t?.Select(pair => OrviaLog.GetString(pair.Value)).ToList() ?? arryAllows;

    public bool IsAllowPreDownload(string infoName) =>
        arryAllows?.Exists(name => infoName.StartsWith(name, StringComparison.Ordinal)) ?? false;

    /// <summary>Sets the totals, and switches the button on if there is anything to fetch.</summary>
    public IEnumerator SummaryPreDownloadSize()
    {
        var allowed = arryAllows ?? throw new InvalidOperationException("SetBoundlePath must be called first.");
        var missing = allowed.Distinct().Select(AssetManager.GetAssetBundleInfo).OfType<AssetBundleInfo>()
            .Where(IsMissing).ToList();
        arryDownloads = missing.ConvertAll(bundle => bundle.name);
        totalCount = missing.Count;
        totalSize = missing.Union(missing.SelectMany(bundle => bundle.dependBundleDict.Values).Where(IsMissing))
            .Sum(bundle => bundle.size);
        GetComponent<Button>()?.Interactable = totalCount > 0;
        yield return null;
    }

    /// <summary>Fetches the bundles of the last summary one after another, counted on the role screen's bar.</summary>
    public IEnumerator StartPreDownload()
    {
        GetComponent<Button>()?.Interactable = false;
        if (arryDownloads.Count == 0 || OrviaLoading.loading is not { } loading) yield break;

        loading.LoginReset(isResetFilesNum: true);
        loading.AddLoadingFilesNum(totalCount);
        foreach (var name in arryDownloads)
        {
            var isPresent = AssetManager.GetAssetBundleInfo(name) is { fileExists: true };
            yield return isPresent
                ? null
                : OrviaLoading.LoadFileAsync(name, FileKind.Bundle, 1, callBack: null)?.WaitForFinish();
            // A reset has dropped the counters, and the bar that would be waited for.
            if (OrviaLoading.fileReloadAsk >= ReloadState.Resetting) yield break;
            loading.AddLoadingFilesFin();
        }

        (arryDownloads, totalSize, totalCount) = ([], 0, 0);
        OrviaLog.print("System", "<color=#CCFF55>下載結束</color>");
        yield return loading.WaitLoadingBar(LoadingMode.Role);
    }

    protected override void OnStart() => instance = this;

    private static bool IsMissing(AssetBundleInfo bundle) => bundle is { fromAssetServer: true, fileExists: false };
}
