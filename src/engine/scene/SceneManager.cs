namespace Ludo;

/// <summary>Holds the scene that is open, together with the objects kept from earlier ones.</summary>
public static partial class SceneManager
{
    /// <summary>Raised with the scene's name once its objects have woken.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Raised before the open scene's objects are destroyed to make way for the next.</summary>
    public static event Action<string>? SceneUnloading;

    public static string ActiveSceneName { get; private set; } = "";

    public static IReadOnlyList<Transform> Roots => RootList;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>Replaces the open scene by the given template trees, which become its objects.</summary>
    internal static void Enter(string name, IReadOnlyList<GameObject> roots)
    {
        Guarded.Raise(SceneUnloading, ActiveSceneName);
        DestroyRoots(includeKept: false);
        ActiveSceneName = name;

        // All are in place before any wakes, so that a wake hook can find the others.
        using var waking = new Borrowed<Component>();
        foreach (var root in roots)
        {
            root.EnterScene();
            root.RefreshActivity(waking.List);
        }
        foreach (var component in waking) component.SyncState();

        Guarded.Raise(SceneLoaded, name);
    }

    /// <summary>Newest first, so that managers outlive the objects that were made with their help.</summary>
    internal static void DestroyRoots(bool includeKept)
    {
        foreach (var root in Enumerable.Reverse(RootList).ToArray())
            if (includeKept || !root.GameObject.IsKept) LudoObject.DestroyImmediate(root.GameObject);
    }

    internal static void NotifyAll(Action<Component> hook)
    {
        using var all = new Borrowed<Component>();
        foreach (var root in RootList) root.GameObject.CollectComponents(all.List);
        foreach (var component in all) component.Notify(hook);
    }

    internal static GameObject? FindActive(string path) => path.StartsWith('/')
        ? Transform.FindAmong(RootList, path.AsSpan(1), activeOnly: true)?.GameObject
        : FindBelow(RootList, path)?.GameObject;

    private static Transform? FindBelow(List<Transform> level, string path)
    {
        if (Transform.FindAmong(level, path, activeOnly: true) is { } here) return here;
        foreach (var transform in level)
            if (transform.GameObject.ActiveSelf && FindBelow(transform.ChildList, path) is { } below) return below;
        return null;
    }
}
