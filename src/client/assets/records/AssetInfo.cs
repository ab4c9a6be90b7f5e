namespace Praxon;

/// <summary>
/// One asset path and what has been loaded for it: a main object, and sub-objects such as a picture's sprites.
/// </summary>
[LuaBound]
public class AssetInfo
{
    public bool keepTag;

    internal AssetInfo(string name) => this.name = name;

    internal static event QEventHandler1? assetLoad;

    internal static event QEventHandler1? assetUnLoad;

    public string name { get; }

    public Type? assetType { get; private protected set; }

    public LudoObject? asset { get => LudoObject.IsAlive(field) ? field : null; private protected set; }

    /// <summary>None again once the objects have been destroyed with their bundle.</summary>
    public LudoObject[]? subAssets
    {
        get => field != null && Array.TrueForAll(field, LudoObject.IsAlive) ? field : null;
        private protected set;
    }

    public bool loading => loadTask != null;

    public bool loaded => asset != null || subAssets != null;

    public bool unused => !keepTag && !loading;

    private protected LoadAssetTask? loadTask { get; private set; }

    public virtual bool Load() => throw new InvalidOperationException("Not Implement");

    public virtual Task LoadAsync(Type? assetType)
    {
        this.assetType = assetType;
        throw new InvalidOperationException("Not Implement");
    }

    /// <summary>Lets go of the objects; the engine's sweep frees them. Refused for a kept or loading record.</summary>
    public bool Unload()
    {
        if (!unused)
        {
            Debug.LogError($"Cannot unload {name}, loding ...");
            return false;
        }

        // Other holders of the array, finished tasks among them, must not keep the objects alive either.
        if (subAssets is { } objects) Array.Clear(objects);
        (asset, subAssets) = (null, null);
        OnAssetUnLoad();
        return true;
    }

    internal void OnAssetLoad() => assetLoad?.Invoke(this);

    internal void OnAssetUnLoad() => assetUnLoad?.Invoke(this);

    /// <summary>Starts the record's one load, whose results become the record's.</summary>
    private protected Task Begin(LoadAssetTask task)
    {
        loadTask = task;
        return task.Start().Finish(_ =>
        {
            loadTask = null;
            if (task.fail) return;
            (asset, subAssets) = (task.asset, task.subAssets);
            OnAssetLoad();
        });
    }

    /// <summary>Gives the record's objects when it has them, and fetches them otherwise.</summary>
    private protected abstract class LoadAssetTask(AssetInfo assetInfo, Type? assetType) : CoroutineTask
    {
        public LudoObject? asset { get; protected set; }

        public LudoObject[]? subAssets { get; protected set; }

        protected Type? assetType { get; } = assetType;

        protected override IEnumerator OnProcess()
        {
            if (assetInfo.loadTask == this && !assetInfo.loaded)
            {
                yield return Fetch();
                yield break;
            }

            // If the record has been unloaded since this task was asked for, its own load brings the objects back.
            if (!assetInfo.loaded) yield return Await(assetInfo.LoadAsync(assetType));
            (asset, subAssets) = (assetInfo.asset, assetInfo.subAssets);
        }

        protected abstract IEnumerator Fetch();
    }
}
