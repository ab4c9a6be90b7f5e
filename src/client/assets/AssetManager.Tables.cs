/*
 * Loads the built-in and the server's asset tables as coroutine tasks and merges them into the
 * manager's table. Each task rewrites the configured file name, reads the file into a fresh table
 * and swaps in the merged result. Analysis comes once the last expected table is in: after the
 * built-in one when there is no asset server, otherwise after the server's. The built-in table
 * therefore has to be loaded first.
 */
using static Praxon.QConfig.Asset;

namespace Praxon;

public sealed partial class AssetManager
{
    private const string TableName = "asset_table.yml";

    /// <summary>Merges the built-in table into the manager's. On failure the manager keeps the table it had.</summary>
    public static Task LoadLocalAssetTable() =>
        new LoadLocalAssetTableTask(
            streamingAssetsTablePath ?? throw new InvalidOperationException("No built-in table is set.")).Start();

    /// <summary>Merges the server's table over the manager's. Gives no task when there is no server table.</summary>
    public static Task? LoadServerAssetTable(bool download, string? _localTablePath)
    {
        Debug.Log($"******LoadServerAssetTable****** serverTableUrl = {serverTableUrl ?? "NULL"}");
        return serverTableUrl == null
            ? null
            : new LoadServerAssetTableTask(serverTableUrl, serverTablePath, download, _localTablePath).Start();
    }

    private abstract class MergeTableTask : CoroutineTask
    {
        /// <summary>
        /// Expects the manager's instance to exist when the load ends. A failed load leaves the
        /// fail flag set, which callers must check before they go on to analyse.
        /// </summary>
        protected IEnumerator LoadAndMerge(string path, AssetPathType pathType)
        {
            // Filled apart from the manager's table, so that a load that breaks off leaves no
            // half-read records there.
            var table = new AssetTable();
            yield return Await(table.LoadAsync(path, pathType));
            if (!fail) instance!.assetTable = AssetTable.Merge(instance.assetTable, table);
        }
    }

    private sealed class LoadLocalAssetTableTask : MergeTableTask
    {
        private readonly string assetTablePath;

        public LoadLocalAssetTableTask(string path)
        {
            Debug.Log($"******Loca lAssetTableTask start****** assetTablePath = {path}");
            // Turns folder/asset_table.yml into folder/gz_asset_table.yml. A path without that
            // name stays as it is.
            assetTablePath = path.Replace(TableName, "gz_asset_table.yml");
            Debug.Log($"******NEW Local AssetTableTask start****** assetTablePath = {assetTablePath}");
        }

        protected override IEnumerator OnProcess()
        {
            yield return LoadAndMerge(assetTablePath, AssetPathType.StreamingAssets);
            // Links are never replaced, so with a server they wait for the records of its table.
            if (fail || assetServerUrl != null) yield break;
            Debug.Log("******LoadLocalAssetTableTask****** " +
                "AssetManager.assetServerUrl == null,AssetManager.instance.assetTable.Analyse()");
            Table.Analyse();
        }
    }

    private sealed class LoadServerAssetTableTask : MergeTableTask
    {
        private readonly string assetTableUrl;
        /// <summary>
        /// Serves as both the download's target and the file that is merged.
        /// </summary>
        private readonly string? assetTableCachePath;
        private readonly bool download;
        private readonly string? localTablePath;

        public LoadServerAssetTableTask(string url, string? cachePath, bool download, string? localTablePath)
        {
            // Both locations are logged before and after the name is swapped: asset_table.yml
            // becomes asset_table.gz in the address and in the cache path, where a null path stays
            // null.
            Debug.Log($"******LoadServerAssetTableTask start****** assetTableUrl = {url}");
            Debug.Log($"******LoadServerAssetTableTask start****** assetTableCachePath = {cachePath}");
            (assetTableUrl, assetTableCachePath) =
                (url.Replace(TableName, "asset_table.gz"), cachePath?.Replace(TableName, "asset_table.gz"));
            Debug.Log($"******NEW LoadServerAssetTableTask start****** assetTableUrl = {assetTableUrl}");
            Debug.Log($"******NEW LoadServerAssetTableTask start****** assetTableCachePath = {assetTableCachePath}");
            (this.download, this.localTablePath) = (download, localTablePath);
        }

        protected override IEnumerator OnProcess()
        {
            // With nowhere to keep the file, the task ends here: nothing is downloaded, merged or
            // analysed.
            if (assetTableCachePath == null) yield break;
            // Without a download, the file already at the cache path is read. A failed download
            // skips both steps below, so an older cached file is not merged in its place.
            if (download) yield return Download(assetTableCachePath);
            if (!fail) yield return LoadAndMerge(assetTableCachePath, AssetPathType.AssetServer);
            if (!fail) Table.Analyse();
        }

        private IEnumerator Download(string cachePath)
        {
            yield return Await(HttpManager.Download(assetTableUrl, cachePath));
            // The extra copy is made before the table is parsed, so its presence shows that the
            // download succeeded, not that the table could be read.
            if (!fail && localTablePath != null) File.Copy(cachePath, localTablePath, overwrite: true);
            // Sent whether the download succeeded or failed; the message below is for failure.
            OrviaSDK.instance.EventLog("""{"eventID":"1060"}""");
            if (!fail) yield break;
            Debug.Log("******LoadServerAssetTableTask OnProcess()****** " +
                $"downloadTask.Fail assetTableUrl = {assetTableUrl}");
        }
    }
}
