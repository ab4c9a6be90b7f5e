namespace Praxon;

/// <summary>How a pool that has run out grows: by one copy, or by as many as it has.</summary>
public enum PoolInflationType { INCREMENT, DOUBLE }

/// <summary>The inactive copies of one template, under a root object of their own.</summary>
public sealed class Pool
{
    internal const string RootSuffix = "Pool";

    private readonly Stack<PoolObject> availableObjStack = new();
    private readonly PoolInflationType inflationType;
    private readonly string poolName = "";

    /// <summary>
    /// The pool starts with one copy more than asked for, which stays behind as the model for others.
    /// </summary>
    public Pool(
        string poolName, GameObject? poolObjectPrefab, GameObject rootPoolObj, int initialCount, PoolInflationType type)
    {
        if (!LudoObject.IsAlive(poolObjectPrefab)) return;
        (this.poolName, inflationType) = (poolName, type);
        rootObj = new GameObject(poolName + RootSuffix);
        rootObj.Transform.SetParent(rootPoolObj.Transform, keepWorldPose: false);

        var model = LudoObject.Instantiate(poolObjectPrefab).GetOrAddComponent<PoolObject>();
        model.poolName = poolName;
        AddObjectToPool(model);
        populatePool(Math.Max(initialCount, 1));
    }

    public GameObject? rootObj { get; }

    public float lastUsedTime { get; private set; } = (float)Time.Elapsed;

    public int objectsInUse { get; private set; }

    public void AddObjectToPool(PoolObject po)
    {
        po.GameObject.SetActive(false);
        (po.Name, po.isPooled) = (poolName, true);
        availableObjStack.Push(po);
        po.Transform.SetParent(rootObj?.Transform, keepWorldPose: false);
    }

    public void populatePool(int initialCount)
    {
        for (var made = 0; made < initialCount && availableObjStack.TryPeek(out var model); made++)
            AddObjectToPool(LudoObject.Instantiate(model));
    }

    public GameObject? NextAvailableObject(bool autoActive)
    {
        lastUsedTime = (float)Time.Elapsed;
        if (availableObjStack.Count < 2)
            populatePool(inflationType == PoolInflationType.DOUBLE
                ? availableObjStack.Count + Math.Max(objectsInUse, 0)
                : 1);
        if (!availableObjStack.TryPop(out var taken)) return null;

        objectsInUse++;
        taken.isPooled = false;
        if (autoActive) taken.GameObject.SetActive(true);
        return taken.GameObject;
    }

    public void ReturnObjectToPool(PoolObject po)
    {
        if (po.poolName != poolName)
        {
            ResourceManager.Log($"Trying to add object to incorrect pool {po.poolName} {poolName}");
            return;
        }
        objectsInUse--;
        if (!po.isPooled) AddObjectToPool(po);
    }
}
