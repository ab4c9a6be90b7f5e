namespace Ludo;

public partial class Transform
{
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => ChildList.Count;

    /// <summary>The live list: copy it before a loop that adds, moves or removes children.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>
    /// The place among the siblings; a later one is drawn over an earlier one. Out-of-range values are clamped.
    /// </summary>
    public int SiblingIndex
    {
        get => Math.Max(0, Siblings?.IndexOf(this) ?? 0);
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this)) return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.GameObject.Notify(ChildrenChangedHook);
        }
    }

    internal List<Transform> ChildList { get; private set; } = [];

    /// <summary>Not once its object is being destroyed, or a rectangle has taken its place.</summary>
    internal bool TakesChildren => !IsDestroyed && !GameObject.IsDying;

    private List<Transform>? Siblings => Parent?.ChildList ?? (GameObject.IsTemplate ? null : SceneManager.RootList);

    public Transform GetChild(int index) => ChildList[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself and for all that lie below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Finds a descendant, active or not, by a path of names such as "Panel/Title".</summary>
    public Transform? Find(string path) => path == "" ? this : FindAmong(ChildList, path, activeOnly: false);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        CheckCanMoveTo(parent);
        var former = Parent;
        Link(parent, keepWorldPose);
        GameObject.RefreshActivity();
        NotifyMoved();
        former?.GameObject.Notify(ChildrenChangedHook);
        parent?.GameObject.Notify(ChildrenChangedHook);
    }

    /// <summary>Moves the transform in the tree and runs no lifecycle hook.</summary>
    internal void Link(Transform? parent, bool keepWorldPose)
    {
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        MarkStale();
        FollowParent();
        if (!keepWorldPose) return;

        Position = position;
        if (Rotation != rotation) Rotation = rotation;
        var parentScale = parent?.WorldScale ?? Vector3.One;
        if (parentScale.X * parentScale.Y * parentScale.Z != 0) LocalScale = scale / parentScale;
    }

    internal static Transform? FindAmong(List<Transform> candidates, ReadOnlySpan<char> path, bool activeOnly)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var candidate in candidates)
        {
            if (!name.SequenceEqual(candidate.Name) || (activeOnly && !candidate.GameObject.ActiveSelf)) continue;
            if (slash < 0) return candidate;
            if (FindAmong(candidate.ChildList, path[(slash + 1)..], activeOnly) is { } found) return found;
        }
        return null;
    }

    /// <summary>Takes over another transform's pose and its place in the tree, and retires it.</summary>
    internal void TakePlaceOf(Transform old)
    {
        (Parent, old.Parent) = (old.Parent, null);
        (ChildList, old.ChildList) = (old.ChildList, ChildList);
        if (Siblings is { } siblings) siblings[siblings.IndexOf(old)] = this;
        foreach (var child in ChildList)
        {
            child.Parent = this;
            child.MarkStale();
        }
        (LocalPosition, LocalEulerAngles, LocalScale) = (old.LocalPosition, old.LocalEulerAngles, old.LocalScale);
        old.DestroyNow();
        FollowParent();
        foreach (var child in ChildList.ToArray()) child.FollowParent();
    }

    /// <summary>The parent, or its rectangle, has changed.</summary>
    internal virtual void FollowParent() { }

    protected override void Release()
    {
        Siblings?.Remove(this);
        var former = Parent;
        Parent = null;
        former?.GameObject.Notify(ChildrenChangedHook);
    }

    private void CheckCanMoveTo(Transform? parent)
    {
        var refusal =
            IsDestroyed || parent is { TakesChildren: false } ? "one of them is destroyed"
            : parent?.IsChildOf(this) ?? false ? "it would become its own ancestor"
            : parent != null && parent.GameObject.IsTemplate != GameObject.IsTemplate ? "only one of them is a template"
            : null;
        if (refusal != null)
            throw new InvalidOperationException($"\"{Name}\" cannot move under \"{parent?.Name}\": {refusal}.");
    }

    private void NotifyMoved()
    {
        using var moved = new Borrowed<Component>();
        GameObject.CollectComponents(moved.List);
        foreach (var component in moved) component.Notify(ParentChangedHook);
    }
}
