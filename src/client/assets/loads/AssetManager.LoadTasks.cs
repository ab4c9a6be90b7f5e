namespace Praxon;

public sealed partial class AssetManager
{
    /// <summary>
    /// Loads whatever lies at a path. A record that is loaded already is not loaded again for another type.
    /// </summary>
    public sealed class LoadAssetTask(string? name, Type? assetType = null) : CoroutineTask
    {
        public string name { get; } = name ?? "";

        public Type? assetType { get; } = assetType;

        public LudoObject? asset { get; private set; }

        public LudoObject[]? subAssets { get; private set; }

        protected override IEnumerator OnProcess()
        {
            var record = RecordOf(name);
            // A sweep may empty the record between the end of its load and this task's next step.
            while (!record.loaded && !fail) yield return Await("Load asset failed", record.LoadAsync(assetType));
            if (!fail) (asset, subAssets) = (record.asset, record.subAssets);
        }
    }

    /// <summary>
    /// Something done to the bundle of a name. Succeeds at once while loading from bundles is switched off.
    /// </summary>
    public abstract class NamedBundleTask(string? name) : CoroutineTask
    {
        public string? name { get; } = name;

        protected override IEnumerator OnProcess()
        {
            if (!QConfig.Asset.loadAssetFromAssetBundle) yield break;
            if (GetAssetBundleInfo(name) is { } bundle) yield return Await(Begin(bundle));
            else SetFail($"Can not find AssetBundle {name}");
        }

        private protected abstract Task Begin(AssetBundleInfo bundle);
    }

    public sealed class DownloadAssetBundleTask(string? name) : NamedBundleTask(name)
    {
        private protected override Task Begin(AssetBundleInfo bundle) => bundle.Download();
    }

    public sealed class LoadAssetBundleTask(string? name) : NamedBundleTask(name)
    {
        /// <summary>Always none; scripts read it from any load task.</summary>
        public LudoObject? asset { get; }

        /// <inheritdoc cref="asset"/>
        public LudoObject[]? subAssets { get; }

        private protected override Task Begin(AssetBundleInfo bundle) => bundle.LoadAsync();
    }
}
