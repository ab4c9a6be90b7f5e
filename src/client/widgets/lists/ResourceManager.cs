using Ludo.UI;

namespace Praxon;

/// <summary>Keeps the pools of cell templates by name, for the whole run.</summary>
public sealed class ResourceManager : Component
{
    private const int DefaultSize = 5;

    private static ResourceManager? mInstance;

    private readonly Dictionary<string, Pool> poolDict = [];

    public static ResourceManager Instance => IsAlive(mInstance) ? mInstance : mInstance = Create();

    /// <param name="size">0 makes a new pool of the default size even if there is one of that name.</param>
    /// <param name="objPrefab">Without it, <paramref name="poolName"/> is the template's path in the resources.</param>
    public void InitPool(
        string poolName, int size, PoolInflationType type = PoolInflationType.DOUBLE, GameObject? objPrefab = null)
    {
        if (size != 0 && poolDict.ContainsKey(poolName)) return;
        if ((IsAlive(objPrefab) ? objPrefab : Resources.Load<GameObject>(poolName)) is { } template)
            poolDict[poolName] = new Pool(poolName, template, GameObject, size == 0 ? DefaultSize : size, type);
        else Log("error:[ResourceManager] Invalide prefab name for pooling :" + poolName);
    }

    /// <summary>One of the waiting copies, to be measured but not taken.</summary>
    public GameObject? GetPoolDemoObj(string poolName) =>
        poolDict.GetValueOrDefault(poolName)?.rootObj?.Transform.Children is [var first, ..] ? first.GameObject : null;

    /// <param name="autoCreate">The size of the pool to make if there is none; 0 makes none.</param>
    public GameObject? GetObjectFromPool(
        string poolName, bool autoActive = true, int autoCreate = 0, GameObject? objPrefab = null)
    {
        if (autoCreate > 0) InitPool(poolName, autoCreate, PoolInflationType.INCREMENT, objPrefab);
        return poolDict.GetValueOrDefault(poolName)?.NextAvailableObject(autoActive);
    }

    /// <summary>Ignores an object that has no pool.</summary>
    public void ReturnObjectToPool(GameObject go)
    {
        if (go.GetComponent<PoolObject>() is { } copy)
            poolDict.GetValueOrDefault(copy.poolName)?.ReturnObjectToPool(copy);
    }

    public void ReturnTransformToPool(Transform? t)
    {
        if (!IsAlive(t)) return;
        t.GameObject.SetActive(false);
        t.SetParent(null, keepWorldPose: false);
        ReturnObjectToPool(t.GameObject);
    }

    /// <summary>
    /// Forgets the pool and destroys its waiting copies, and those of the pools that it has replaced.
    /// </summary>
    internal void ReleasePool(string poolName)
    {
        poolDict.Remove(poolName);
        foreach (var root in Transform.Children)
            if (root.Name == poolName + Pool.RootSuffix) Destroy(root.GameObject);
    }

    /// <summary>The log channel of the lists and their pools.</summary>
    internal static void Log(string message) => OrviaLog.print("brusk", message);

    private static ResourceManager Create()
    {
        var holder = new GameObject("ResourceManager");
        holder.AddComponent<CanvasGroup>().Alpha = 0;
        holder.KeepAcrossScenes();
        return holder.AddComponent<ResourceManager>();
    }
}
