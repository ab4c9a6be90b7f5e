namespace Ludo.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>Moves a large rectangle, its content, behind a smaller one by drag, wheel and scrollbars.</summary>
public partial class ScrollRect : UIComponent
{
    private (Rect View, Rect Content) announced;

    [Saved] public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; the scroll view's own rectangle when not set.</summary>
    [Saved] public RectTransform? Viewport { get; set; }

    [Saved] public bool Horizontal { get; set; } = true;

    [Saved] public bool Vertical { get; set; } = true;

    [Saved] public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>The seconds that the return from beyond an end takes.</summary>
    [Saved] public float Elasticity { get; set; } = 0.1f;

    [Saved] public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed that coasting content keeps after a second.</summary>
    [Saved] public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Multiplies the step of the wheel.</summary>
    [Saved] public float ScrollSensitivity { get; set; } = 1;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved or changed size.</summary>
    [Saved] public Vector2Event OnValueChanged { get; set; } = new();

    /// <summary>In the content's units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) with the content's lower left corner in view, (1, 1) with its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition { get => PositionAlong(0); set => ScrollTo(0, value); }

    public float VerticalNormalizedPosition { get => PositionAlong(1); set => ScrollTo(1, value); }

    /// <summary>The rectangle through which the content is seen.</summary>
    public RectTransform View => IsAlive(Viewport) ? Viewport : RectTransform;

    /// <summary>The content in the view's space; where it is the smaller, grown about its pivot to the view's size.</summary>
    protected Rect ContentBounds
    {
        get
        {
            if (!IsAlive(Content)) return View.Rect;
            var bounds = Content.BoundsIn(View);
            var lack = Vector2.Max(View.Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - lack * Content.Pivot, bounds.Size + lack);
        }
    }

    /// <summary>All that there is to scroll through, which the scrollbars and normalised positions measure.</summary>
    protected virtual Rect Extent => ContentBounds;

    public void StopMovement() => Velocity = default;

    /// <summary>Shifts the content so that <see cref="Extent"/> moves by that much.</summary>
    protected virtual void Jump(Vector2 distance) => Content?.AnchoredPosition += distance;

    /// <summary>The content has moved or may have changed: the moment for a subclass to add to it and take from it.</summary>
    protected virtual void UpdateContent() { }

    protected override void OnEnable() => ListenToScrollbars(true);

    protected override void OnDisable()
    {
        ListenToScrollbars(false);
        (dragger, Velocity) = (null, default);
    }

    protected override void OnLateFrame()
    {
        if (!IsAlive(Content)) return;
        LayoutRebuilder.RebuildMarked(within: Transform);
        MakeRoomForScrollbars();
        UpdateContent();
        if (Move(Content, Time.UnscaledDeltaTime)) UpdateContent();
        UpdateScrollbars();
        if (Differs(ref announced, (View.Rect, ContentBounds))) OnValueChanged.Invoke(NormalizedPosition);
    }

    private float PositionAlong(int axis)
    {
        var (view, extent) = (View.Rect, Extent);
        var (passed, hidden) = ((view.Min - extent.Min)[axis], (extent.Size - view.Size)[axis]);
        return hidden > Negligible ? passed / hidden : passed > Negligible ? 1 : 0;
    }

    private void ScrollTo(int axis, float position)
    {
        LayoutRebuilder.RebuildMarked(within: Transform);
        var (view, extent) = (View.Rect, Extent);
        var distance = (view.Min - position * (extent.Size - view.Size) - extent.Min)[axis];
        if (!(Math.Abs(distance) > Negligible)) return;
        Velocity = Velocity.WithElement(axis, 0);
        Jump(Vector2.Zero.WithElement(axis, distance));
    }
}
