namespace Ludo.UI;

/// <summary>
/// Lays out trees of layout groups: once before a frame is drawn for all that changed in it, or at once.
/// </summary>
public static class LayoutRebuilder
{
    // One layout can change another; two that keep changing each other must not hang the frame.
    private const int MostRounds = 16;

    private static readonly HashSet<RectTransform> marked = [];
    private static RectTransform? rebuilding;

    /// <summary>Has the layout that the rectangle is part of, if any, rebuilt before the next drawing.</summary>
    public static void MarkDirty(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && Has<ILayoutGroup>(parent)) root = parent;
        if (root != rebuilding && Has<ILayoutController>(root)) marked.Add(root);
    }

    /// <summary>Lays out the rectangle and all that is below it now, so that their sizes can be read.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        // Inner layouts first: one that fits its content may be what an outer one measures.
        RebuildMarked(within: rect);
        Rebuild(rect);
        RebuildMarked(within: rect);
    }

    internal static void RebuildMarked(Transform? within = null)
    {
        for (var round = 0; round < MostRounds && marked.Count > 0; round++)
        {
            using var due = new Borrowed<RectTransform>();
            foreach (var root in marked)
                if (within == null || root.IsChildOf(within)) due.List.Add(root);
            if (due.List.Count == 0) return;

            due.List.Sort(static (a, b) => (Depth(a), a.InstanceId).CompareTo((Depth(b), b.InstanceId)));
            foreach (var root in due) Rebuild(root);
        }
    }

    private static void Rebuild(RectTransform root)
    {
        marked.Remove(root);
        if (root.IsDestroyed) return;
        var outer = rebuilding;
        rebuilding = root;
        Guarded.Run(root, static root =>
        {
            Measure(root, Axis.Horizontal);
            Arrange(root, Axis.Horizontal);
            Measure(root, Axis.Vertical);
            Arrange(root, Axis.Vertical);
        });
        rebuilding = outer;
    }

    private static void Measure(Transform transform, Axis axis)
    {
        if (Has<ILayoutGroup>(transform))
            for (var i = 0; i < transform.ChildCount; i++) Measure(transform.GetChild(i), axis);

        using var components = transform.GameObject.SnapshotComponents();
        foreach (var component in components)
        {
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled) continue;
            if (axis == Axis.Horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void Arrange(Transform transform, Axis axis)
    {
        // An object takes its own size before it shares that out.
        RunControllers(transform, axis, groups: false);
        if (!Has<ILayoutGroup>(transform)) return;
        RunControllers(transform, axis, groups: true);
        for (var i = 0; i < transform.ChildCount; i++) Arrange(transform.GetChild(i), axis);
    }

    private static void RunControllers(Transform transform, Axis axis, bool groups)
    {
        using var components = transform.GameObject.SnapshotComponents();
        foreach (var component in components)
        {
            if (component is not ILayoutController controller || !component.IsActiveAndEnabled) continue;
            if (controller is ILayoutGroup != groups) continue;
            if (axis == Axis.Horizontal) controller.SetLayoutHorizontal();
            else controller.SetLayoutVertical();
        }
    }

    private static bool Has<T>(Transform transform)
    {
        foreach (var component in transform.GameObject.ComponentList)
            if (component is { IsActiveAndEnabled: true } and T) return true;
        return false;
    }

    private static int Depth(Transform transform) => transform.Parent == null ? 0 : Depth(transform.Parent) + 1;
}
