/*
 * Downloads a bundle's file and, through each dependency's own Download, those of the tree below
 * it. While downloadTask is set, further callers share it; its Finish callback clears it, so a
 * later call looks at the files afresh.
 */
namespace Praxon;

public sealed partial class AssetBundleInfo
{
    private Task? downloadTask;

    /// <summary>
    /// Brings the file and those of its dependencies into the cache, or joins the download under way.
    /// </summary>
    public Task Download() =>
        downloadTask ??= new DownloadAssetBundleTask(this, withDepend: true).Finish(_ => downloadTask = null).Start();

    private sealed class DownloadAssetBundleTask(AssetBundleInfo assetBundleInfo, bool withDepend) : CoroutineTask
    {
        protected override IEnumerator OnProcess()
        {
            var bundle = assetBundleInfo;
            // Started before this bundle's own file, so that the downloads overlap; their outcome
            // is awaited last.
            List<Task> dependencies = withDepend
                ? [.. bundle.dependBundleDict.Values.Select(dependency => dependency.Download())]
                : [];
            if (bundle is { fromAssetServer: true, fileExists: false })
            {
                var download = HttpManager.Download(bundle.url, bundle.cachePath, bundle.StoredMd5, bundle.size);
                yield return Await($"Download AssetBundle failed, url:{bundle.url} ", download);
            }
            yield return Await("Depend AssetBundle download failed ", dependencies);
        }
    }
}
