namespace Ludo.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>Moves a large rectangle, its content, behind a smaller one by drag, wheel and scrollbars.</summary>
public partial class ScrollRect : UIComponent
{
    private const int MostJumps = 4;

    private (Vector2, Vector2) announced;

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

    /// <summary>
    /// Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved or changed size.
    /// </summary>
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

    /// <summary>
    /// For content that holds only a part of the whole: how much is left out at its low and high sides.
    /// </summary>
    protected virtual (Vector2 Low, Vector2 High) Absent => default;

    /// <summary>
    /// How much lies beyond the view's low sides (left, bottom) and its high sides; negative when pulled past an end.
    /// Content that is smaller than the view counts as grown to its size about its pivot.
    /// </summary>
    private (Vector2 Low, Vector2 High) Hidden
    {
        get
        {
            if (!IsAlive(Content)) return default;

            // Kept apart, since one rectangle round a very long list would be imprecise at both ends.
            var (view, bounds, absent) = (View.Rect, Content.BoundsIn(View), Absent);
            var (low, high) = (view.Min - bounds.Min + absent.Low, bounds.Max - view.Max + absent.High);
            var lack = Vector2.Max(-(low + high), Vector2.Zero);
            return (low + lack * Content.Pivot, high + lack * (Vector2.One - Content.Pivot));
        }
    }

    public void StopMovement() => Velocity = default;

    /// <summary>Scrolls by any distance at once.</summary>
    protected virtual void Jump(Vector2 distance) => Content?.AnchoredPosition += distance;

    /// <summary>
    /// The content has moved or may have changed: the moment for a subclass to add to it and take from it.
    /// </summary>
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
        if (Differs(ref announced, Hidden)) OnValueChanged.Invoke(NormalizedPosition);
    }

    private float PositionAlong(int axis)
    {
        var (low, high) = Hidden;
        var range = (low + high).Along(axis);
        return range > Negligible ? low.Along(axis) / range : low.Along(axis) > Negligible ? 1 : 0;
    }

    private void ScrollTo(int axis, float position)
    {
        // What is absent is an estimate, so one jump may fall a little wide.
        for (var jumps = 0; jumps < MostJumps && IsAlive(Content); jumps++)
        {
            LayoutRebuilder.RebuildMarked(within: Transform);
            UpdateContent();
            var (low, high) = Hidden;
            var distance = low.Along(axis) * (1 - position) - high.Along(axis) * position;
            if (!(Math.Abs(distance) > Negligible)) return;
            Velocity = Velocity.WithAlong(axis, 0);
            Jump(Vector2.Zero.WithAlong(axis, distance));
        }
    }
}
