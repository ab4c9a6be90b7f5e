namespace Praxon;

/// <summary>Builds and tears down the framework object, which carries the managers from scene to scene.</summary>
[LuaBound]
public sealed class PraxonManager
{
    private static bool isSwept;

    public static bool isInit { get; private set; }

    /// <summary>The framework object; after a teardown, the destroyed one.</summary>
    public static GameObject? qObject { get; private set; }

    public static void Start()
    {
        if (!isInit) InitManagers();
    }

    public static void Destory()
    {
        isInit = false;
        LudoObject.Destroy(qObject);
    }

    private static void InitManagers()
    {
        ClearUnfinishedSaves();
        qObject = new GameObject("Praxon");
        qObject.KeepAcrossScenes();

        // Each wakes as it is added, and may use those before it.
        qObject.AddComponent<Logger>();
        qObject.AddComponent<PraxonBehaviour>();
        qObject.AddComponent<TaskManager>();
        qObject.AddComponent<AssetManager>();
        qObject.AddComponent<SocketManager>();
        qObject.AddComponent<HttpManager>();
        qObject.AddComponent<LuaEngine>();

        isInit = true;
    }

    // Once a process, before any manager can save: a later start may find saves of its own on their way.
    private static void ClearUnfinishedSaves()
    {
        if (isSwept) return;
        isSwept = true;
        SafeFile.ClearUnfinished(Application.PersistentDataPath);
    }
}
