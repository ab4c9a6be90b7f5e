using Tasks = System.Threading.Tasks;

namespace Praxon;

public sealed partial class AssetBundleInfo
{
    private LoadOrDownloadAssetBundleTask? loadTask;

    /// <summary>
    /// Brings the bundle and its dependencies into memory, downloading what is missing, or joins the load under way.
    /// </summary>
    public Task LoadAsync()
    {
        if (loaded) return new LoadOrDownloadAssetBundleTask(this).Start();
        if (loadTask != null) return loadTask;

        foreach (var dependency in dependBundleDict.Values) dependency.Retain();
        loadTask = new LoadOrDownloadAssetBundleTask(this);
        return loadTask.Finish(_ => TakeLoadResult()).Start();
    }

    private void TakeLoadResult()
    {
        (assetBundle, loadTask) = (loadTask!.assetBundle, null);
        if (loaded) bundleLoad?.Invoke(this);
        else foreach (var dependency in dependBundleDict.Values) dependency.Release();
    }

    private sealed class LoadOrDownloadAssetBundleTask(AssetBundleInfo assetBundleInfo) : CoroutineTask
    {
        public AssetBundle? assetBundle { get; private set; }

        protected override IEnumerator OnProcess()
        {
            var (bundle, failure) = (assetBundleInfo, $"Load AssetBundle {assetBundleInfo.name} fialed");
            if (bundle.loadTask != this)
            {
                // Loaded when asked for. If it has been unloaded since, only the record's own load keeps the counts
                // right.
                if (!bundle.loaded) yield return Await(failure, bundle.LoadAsync());
                assetBundle = bundle.assetBundle;
                yield break;
            }

            yield return Await(failure, bundle.Download());
            if (fail) yield break;
            yield return Await(
                failure, [.. bundle.dependBundleDict.Values.Select(dependency => dependency.LoadAsync())]);
            if (fail) yield break;

            var read = new LoadAssetBundleTask(bundle);
            yield return Await(failure, read.Start());
            assetBundle = read.assetBundle;
        }
    }

    /// <summary>Turns the file into an engine bundle: read, verify, decrypt, create.</summary>
    internal sealed class LoadAssetBundleTask(AssetBundleInfo? assetBunleInfo) : CoroutineTask
    {
        private byte[]? bytes;

        public AssetBundle? assetBundle { get; private set; }

        protected override IEnumerator OnProcess()
        {
            if (assetBunleInfo is not { } bundle) SetFail("Can not load asset bundle (null)");
            else if (bundle is { fromAssetServer: false, fromStreamingAssets: false })
                SetFail($"Invalid path type {bundle.pathType}");
            else
            {
                yield return Read(bundle);
                if (!fail) yield return VerifyAndCreate(bundle);
            }
        }

        private IEnumerator Read(AssetBundleInfo bundle)
        {
            var location = bundle.fromAssetServer ? bundle.cachePath : bundle.url;
            // On a phone the built-in files lie inside the app's package, where only the engine can reach them.
            var read = bundle.fromStreamingAssets && Application.IsAndroid
                ? HttpManager.GetBytes(location, QConfig.Network.wwwReadFileTimeout)
                : new FileReadBytesTask(location).Start();
            yield return read.WaitForFinish();

            bytes = (read as FileReadBytesTask)?.bytes ?? (read as WWWRequest)?.bytes;
            if (bytes is { Length: > 0 }) yield break;
            SetFail($"Can not load {bundle.pathType} bundle from {location}", read.error);
            // An emptied file would otherwise count as downloaded, and fail, for good.
            if (bundle.fromAssetServer && new FileInfo(location) is { Exists: true, Length: 0 }) File.Delete(location);
        }

        // The download has checked the file once; the check catches what has happened to it since. Checking and
        // decrypting take some 3 ms a megabyte, so a worker does them while the frames go on. The worker touches
        // nothing of the game: the settings are read and the failure logged here.
        private IEnumerator VerifyAndCreate(AssetBundleInfo bundle)
        {
            var (read, cipher) = (bytes!, bundle.IsEncrypted ? OrviaAES.BundleCipher : null);
            var expected = bundle is { fromAssetServer: true, md5: not "" } ? bundle.StoredMd5 : null;
            bytes = null;
            var preparing = Tasks.Task.Run(() => Prepare(read, expected, cipher));
            while (!preparing.IsCompleted) yield return null;

            var (actual, contents, failure) = preparing.Result;
            if (actual != expected)
            {
                SetFail($"{bundle.cachePath} MD5 check failed, expected {expected}, current {actual}");
                File.Delete(bundle.cachePath);
                yield break;
            }
            if (failure != null) OrviaLog.print("System", failure.ToString());
            var creation = AssetBundle.LoadFromMemoryAsync(contents);
            yield return creation;
            assetBundle = creation.Bundle;
            if (assetBundle == null) SetFail($"Create bundle from memory failed, name:{bundle.name}");
        }

        private static (string? Actual, byte[]? Contents, Exception? Failure) Prepare(
            byte[] read, string? expected, DesCipher? cipher)
        {
            var actual = expected == null ? null : Utility.MD5.Compute(read);
            if (actual != expected) return (actual, null, null);
            try
            {
                return (actual, cipher == null ? read : cipher.Decrypt(read), null);
            }
            catch (Exception failure)
            {
                return (actual, null, failure);
            }
        }
    }
}
