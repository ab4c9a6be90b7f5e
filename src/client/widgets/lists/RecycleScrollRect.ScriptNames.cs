using Ludo.UI;

namespace Praxon;

// The scroll view's own members, under the names by which scripts know them on a list.
public abstract partial class RecycleScrollRect
{
    private const int NoWish = -1;

    public RectTransform? content { get => Content; set => Content = value; }
    public RectTransform? viewport { get => Viewport; set => Viewport = value; }
    public bool horizontal { get => Horizontal; set => Horizontal = value; }
    public bool vertical { get => Vertical; set => Vertical = value; }
    public MovementType movementType { get => MovementType; set => MovementType = value; }
    public float elasticity { get => Elasticity; set => Elasticity = value; }
    public bool inertia { get => Inertia; set => Inertia = value; }
    public float decelerationRate { get => DecelerationRate; set => DecelerationRate = value; }
    public float scrollSensitivity { get => ScrollSensitivity; set => ScrollSensitivity = value; }
    public Scrollbar? horizontalScrollbar { get => HorizontalScrollbar; set => HorizontalScrollbar = value; }
    public Scrollbar? verticalScrollbar { get => VerticalScrollbar; set => VerticalScrollbar = value; }

    public ScrollbarVisibility horizontalScrollbarVisibility
    {
        get => HorizontalScrollbarVisibility;
        set => HorizontalScrollbarVisibility = value;
    }

    public ScrollbarVisibility verticalScrollbarVisibility
    {
        get => VerticalScrollbarVisibility;
        set => VerticalScrollbarVisibility = value;
    }

    public float horizontalScrollbarSpacing
    {
        get => HorizontalScrollbarSpacing;
        set => HorizontalScrollbarSpacing = value;
    }

    public float verticalScrollbarSpacing { get => VerticalScrollbarSpacing; set => VerticalScrollbarSpacing = value; }
    public Vector2Event onValueChanged { get => OnValueChanged; set => OnValueChanged = value; }
    public Vector2 velocity { get => Velocity; set => Velocity = value; }
    public Vector2 normalizedPosition { get => NormalizedPosition; set => NormalizedPosition = value; }

    public float horizontalNormalizedPosition
    {
        get => HorizontalNormalizedPosition;
        set => HorizontalNormalizedPosition = value;
    }

    public float verticalNormalizedPosition
    {
        get => VerticalNormalizedPosition;
        set => VerticalNormalizedPosition = value;
    }

    // A list takes whatever room a layout gives it.
    public float minWidth => NoWish;
    public float preferredWidth => NoWish;
    public float flexibleWidth => NoWish;
    public float minHeight => NoWish;
    public float preferredHeight => NoWish;
    public float flexibleHeight => NoWish;
    public int layoutPriority => NoWish;

    public bool IsActive() => IsActiveAndEnabled && IsAlive(Content);

    /// <summary>Brings the cells' layout and the scrollbars up to date now, whichever stage is named.</summary>
    public void Rebuild(int executing = 0)
    {
        SetLayoutHorizontal();
        LayoutRebuilder.RebuildNow(Cells);
        SetLayoutVertical();
    }

    public void SetLayoutHorizontal() => MakeRoomForScrollbars();

    public void SetLayoutVertical() => UpdateScrollbars();

    /// <summary>Has no effect: the spacing is always read from the content's layout group.</summary>
    public void SetContentSpacing(float size) { }

    // Steps of a layout in which a list has nothing to do; scripts may call them.
    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    public void LayoutComplete() { }

    public void GraphicUpdateComplete() { }
}
