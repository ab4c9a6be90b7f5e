namespace Ludo;

/// <summary>A named node of the scene tree; its components say what it does.</summary>
public sealed partial class GameObject : LudoObject
{
    /// <summary>Makes an empty object at the root of the scene.</summary>
    public GameObject(string name = "GameObject") : this(name, isTemplate: false) { }

    private GameObject(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        ActiveInHierarchy = !isTemplate;
        Transform = new Transform { GameObject = this };
        components.Add(Transform);
        if (!isTemplate) SceneManager.RootList.Add(Transform);
    }

    public Transform Transform { get; private set; }

    /// <summary>0 to 31; a camera chooses the layers that it sees.</summary>
    [Saved] public int Layer { get; set; }

    [Saved] public string Tag { get; set; } = "";

    /// <summary>The object's own switch. It only acts while all its ancestors are active too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A template lies outside the scene and never wakes; it is there to be copied.</summary>
    public bool IsTemplate { get; private set; }

    internal bool IsKept { get; private set; }

    /// <summary>It or an ancestor is being destroyed. A last hook may still save it by moving it elsewhere.</summary>
    internal bool IsDoomed { get; private set; }

    public static GameObject CreateTemplate(string name) => new(name, isTemplate: true);

    /// <summary>
    /// Finds an active object by name or by a path such as "Canvas/Panel"; a leading "/" starts at a root.
    /// </summary>
    public static GameObject? Find(string path) => SceneManager.FindActive(path);

    /// <summary>The first component of that class on an active object of the scene.</summary>
    public static Component? FindComponent(Type type) =>
        SceneManager.RootList.Select(root => root.GameObject.GetComponentInChildren(type))
            .FirstOrDefault(found => found != null);

    /// <inheritdoc cref="FindComponent(Type)"/>
    public static T? FindComponent<T>() where T : Component => (T?)FindComponent(typeof(T));

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDying) return;
        ActiveSelf = active;
        RefreshActivity();
        Transform.Parent?.GameObject.Notify(Component.ChildrenChangedHook);
    }

    /// <summary>Lets the tree that this object is in survive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.GameObject.IsKept = true;

    /// <summary>Calls the method of that name on each component that has one, and tells whether any had.</summary>
    public bool SendMessage(string method, object? argument = null)
    {
        var received = false;
        using var receivers = SnapshotComponents();
        foreach (var component in receivers)
            received |= !component.IsDestroyed && NamedMethods.TryCall(component, method, argument);
        return received;
    }

    /// <summary>
    /// Turns a template's tree into part of the scene. It sleeps until <see cref="RefreshActivity()"/>.
    /// </summary>
    internal void EnterScene()
    {
        SetTemplate(false);
        SceneManager.RootList.Add(Transform);
    }

    internal void SetTemplate(bool isTemplate)
    {
        IsTemplate = isTemplate;
        foreach (var child in Transform.ChildList) child.GameObject.SetTemplate(isTemplate);
    }

    /// <summary>
    /// Settles the whole tree's state first and runs hooks after, so that each hook sees its final surroundings.
    /// </summary>
    internal void RefreshActivity()
    {
        using var changed = new Borrowed<Component>();
        RefreshActivity(changed.List);
        foreach (var component in changed) component.SyncState();
    }

    internal void RefreshActivity(List<Component> changed)
    {
        var parent = Transform.Parent?.GameObject;
        var active = ActiveSelf && !IsTemplate && !IsDestroyed && (parent?.ActiveInHierarchy ?? true);
        var doomed = IsDying || parent is { IsDoomed: true };
        if (active == ActiveInHierarchy && doomed == IsDoomed) return;
        (ActiveInHierarchy, IsDoomed) = (active, doomed);
        changed.AddRange(components);
        foreach (var child in Transform.ChildList) child.GameObject.RefreshActivity(changed);
    }

    protected override void Release()
    {
        RefreshActivity();

        // Parents first: a destruction hook may still want the children that it looks after.
        using (var own = SnapshotComponents())
            foreach (var component in own)
                if (component != Transform) DestroyImmediate(component);
        ReleaseChildren();
        ActiveInHierarchy = false;
        Transform.DestroyNow();
    }

    private void ReleaseChildren()
    {
        // The objects, not their transforms: a hook may move a child, or exchange its transform for a rectangle.
        using var children = new Borrowed<GameObject>();
        foreach (var child in Transform.ChildList) children.List.Add(child.GameObject);
        foreach (var child in children)
            if (child.Transform.Parent == Transform) DestroyImmediate(child);
    }
}
