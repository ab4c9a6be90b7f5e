namespace Ludo;

/// <summary>
/// Sorts the renderers on and below its object among themselves, and all of them as one among the rest.
/// </summary>
public sealed class SortingGroup : Sortable
{
    private static readonly Dictionary<GameObject, SortingGroup> enabled = [];

    internal DrawQueue<IDrawable> Members { get; } = new();

    /// <summary>The nearest enabled group on that object or above it.</summary>
    public static SortingGroup? Around(Transform? transform)
    {
        if (enabled.Count == 0) return null;
        for (; transform != null; transform = transform.Parent)
            if (enabled.TryGetValue(transform.GameObject, out var group)) return group;
        return null;
    }

    // Each member decides for itself which cameras see it.
    protected override bool IsSeenBy(Camera camera) => true;

    protected override void Draw(DrawList list, Camera camera) => Stage.DrawSorted(Members, list, camera);

    protected override void OnEnable()
    {
        base.OnEnable();
        enabled[GameObject] = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        enabled.Remove(GameObject);
    }
}
