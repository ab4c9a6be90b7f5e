namespace Ludo;

/// <summary>A transform with a rectangle, held by anchors to the rectangle of its parent.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);

    internal RectTransform() { }

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Saved] public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    [Saved] public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle, as a fraction of it, that lies at the transform's position.</summary>
    [Saved] public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's offset from the corresponding point between the anchors.</summary>
    [Saved] public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [Saved] public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The rectangle in this transform's own space.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The lower left corner's offset from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle's own size, whatever the anchors are.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public override Vector3 LocalPosition
    {
        set
        {
            anchoredPosition = value.AsVector2() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    /// <summary>A new object that covers its parent, on the parent's layer.</summary>
    public static RectTransform Create(string name, Transform parent)
    {
        var rect = new GameObject(name) { Layer = parent.GameObject.Layer }.AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.Stretch();
        return rect;
    }

    /// <summary>The same with a component, which wakes in its place.</summary>
    public static T Create<T>(string name, Transform parent) where T : Component =>
        Create(name, parent).GameObject.AddComponent<T>();

    /// <summary>Hangs the rectangle from its parent's upper left corner; the place's y counts downwards.</summary>
    public void PlaceFromTopLeft(Rect place)
    {
        anchorMin = anchorMax = pivot = new Vector2(0, 1);
        (anchoredPosition, sizeDelta) = (new(place.X, -place.Y), place.Size);
        FollowParent();
    }

    /// <summary>Makes the rectangle cover its parent's and follow it.</summary>
    public void Stretch()
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        FollowParent();
    }

    /// <summary>The corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new(Rect.X, Rect.Y, 0));
        corners[1] = TransformPoint(new(Rect.X, Rect.YMax, 0));
        corners[2] = TransformPoint(new(Rect.XMax, Rect.YMax, 0));
        corners[3] = TransformPoint(new(Rect.XMax, Rect.Y, 0));
    }

    internal override void FollowParent()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, base.LocalPosition.Z);
        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect) return;

        Rect = rect;
        for (var i = 0; i < ChildCount; i++) GetChild(i).FollowParent();
        GameObject.Notify(RectChangedHook);
        Parent?.GameObject.Notify(ChildRectChangedHook);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        FollowParent();
    }
}
