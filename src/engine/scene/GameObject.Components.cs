/*
 * Adds, finds and lists the components of an object and passes hooks to them. Everything rests on
 * one list in the order of adding, with the transform first, so a search of one object gives the
 * earliest match. Adding a component first adds the requirements that are missing, then appends it
 * and only then syncs its state. Searches through children or parents recurse over the transform
 * tree, while notification works on a snapshot because hooks may change the list.
 */
namespace Ludo;

public sealed partial class GameObject
{
    private readonly List<Component> components = [];

    /// <summary>The components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>For loops that must not allocate an enumerator.</summary>
    internal List<Component> ComponentList => components;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component, which wakes at once on an active object. A <see cref="RectTransform"/> replaces the transform.
    /// </summary>
    public Component AddComponent(Type type)
    {
        // IsDying is set before the last hooks run, and Release destroys components from a
        // snapshot, which would miss one that a hook added.
        if (IsDying) throw new InvalidOperationException($"\"{Name}\" has been destroyed and takes no {type.Name}.");
        if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
            throw new ArgumentException($"{type.Name} is not a component that can be added.");
        // An object has one transform, so none is appended. Asking for Transform where there is a
        // RectTransform returns that one, as it is an instance of the asked type; asking for
        // RectTransform where there is a plain Transform swaps it.
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(Transform) ? Transform : UseRectTransform();

        // Requirements added here recurse into their own, and are in the list and synced before
        // the component that needs them is created.
        foreach (var required in ComponentClass.Of(type).Required) GetOrAddComponent(required);
        var component = AddBare(type);
        component.SyncState();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public Component GetOrAddComponent(Type type) => GetComponent(type) ?? AddComponent(type);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    public T[] GetComponents<T>() where T : class => [.. components.OfType<T>()];

    public Component[] GetComponents(Type type) => [.. components.Where(type.IsInstanceOfType)];

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren(typeof(T), includeInactive) as T;

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        // Only the object's own switch is read: an inactive object hides its whole branch, but
        // inactive ancestors of the starting object do not matter.
        if (!includeInactive && !ActiveSelf) return null;
        if (GetComponent(type) is { } own) return own;
        foreach (var child in Transform.ChildList)
            if (child.GameObject.GetComponentInChildren(type, includeInactive) is { } found) return found;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        using var found = new Borrowed<T>();
        CollectComponents(found.List, includeInactive);
        return [.. found.List];
    }

    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) =>
        Array.FindAll(GetComponentsInChildren<Component>(includeInactive), type.IsInstanceOfType);

    /// <summary>Appends the matching components of this object and its descendants, without allocating.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        // The starting object is searched even when it is inactive, unlike in
        // GetComponentInChildren; the switch is tested only on children.
        foreach (var component in components)
            if (component is T match) found.Add(match);
        foreach (var child in Transform.ChildList)
            if (includeInactive || child.GameObject.ActiveSelf)
                child.GameObject.CollectComponents(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class => GetComponentInParent(typeof(T)) as T;

    /// <summary>Searches this object, then its ancestors.</summary>
    public Component? GetComponentInParent(Type type) =>
        GetComponent(type) ?? Transform.Parent?.GameObject.GetComponentInParent(type);

    /// <summary>Adds a component without its requirements and without waking it.</summary>
    internal Component AddBare(Type type)
    {
        // The constructor runs before GameObject is assigned, so it cannot reach the object yet.
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.GameObject = this;
        components.Add(component);
        return component;
    }

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>A copy of the list, for callers whose hooks may add or remove components.</summary>
    internal Borrowed<Component> SnapshotComponents()
    {
        var snapshot = new Borrowed<Component>();
        snapshot.List.AddRange(components);
        return snapshot;
    }

    internal void Notify(Action<Component> hook)
    {
        if (!ActiveInHierarchy) return;
        using var receivers = SnapshotComponents();
        foreach (var component in receivers) component.Notify(hook);
    }

    private RectTransform UseRectTransform()
    {
        var (old, rect) = (Transform, new RectTransform { GameObject = this });
        // The list entry and the property change together, before the new transform takes the old
        // one's place, so both already give the rectangle while that runs.
        components[0] = Transform = rect;
        rect.TakePlaceOf(old);
        return rect;
    }
}
