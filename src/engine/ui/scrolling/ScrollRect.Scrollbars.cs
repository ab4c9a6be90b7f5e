namespace Ludo.UI;

public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Hidden while all of the content is in view.</summary>
    AutoHide,

    /// <summary>The same, and the viewport fills the scroll view but for the room that a shown bar needs.</summary>
    AutoHideAndExpandViewport,
}

public partial class ScrollRect
{
    /// <summary>Runs left to right, along the bottom.</summary>
    [Saved] public Scrollbar? HorizontalScrollbar { get; set => Exchange(ref field, value); }

    /// <summary>Runs bottom to top, along the right side.</summary>
    [Saved] public Scrollbar? VerticalScrollbar { get; set => Exchange(ref field, value); }

    [Saved] public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }

    [Saved] public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    /// <summary>Between the bar and a viewport that makes room for it.</summary>
    [Saved] public float HorizontalScrollbarSpacing { get; set; }

    /// <inheritdoc cref="HorizontalScrollbarSpacing"/>
    [Saved] public float VerticalScrollbarSpacing { get; set; }

    /// <summary>How far the view can scroll from end to end.</summary>
    private Vector2 Range => Hidden.Low + Hidden.High;

    /// <summary>Shows or hides the bars that hide themselves, and fits the viewport to them.</summary>
    protected void MakeRoomForScrollbars()
    {
        var below = RoomFor(HorizontalScrollbar, HorizontalScrollbarVisibility, HorizontalScrollbarSpacing, 0);
        var beside = RoomFor(VerticalScrollbar, VerticalScrollbarVisibility, VerticalScrollbarSpacing, 1);
        if ((below ?? beside) == null || View.Parent != Transform) return;

        (View.AnchorMin, View.AnchorMax) = (Vector2.Zero, Vector2.One);
        View.SetOffsets(new(0, below ?? 0), new(-beside ?? 0, 0));
    }

    protected void UpdateScrollbars()
    {
        if (HorizontalScrollbar == null && VerticalScrollbar == null) return;

        // The handle shrinks while the content is pulled past an end.
        var share = (View.Size - Vector2.Abs(WayBack(default))) / (View.Size + Range);
        HorizontalScrollbar?.Follow(HorizontalNormalizedPosition, share.X);
        VerticalScrollbar?.Follow(VerticalNormalizedPosition, share.Y);
    }

    private float? RoomFor(Scrollbar? bar, ScrollbarVisibility visibility, float spacing, int axis)
    {
        if (!IsAlive(bar) || visibility == ScrollbarVisibility.Permanent) return null;
        var isNeeded = Range.Along(axis) > Negligible;
        if (bar.GameObject.ActiveSelf != isNeeded) bar.GameObject.SetActive(isNeeded);
        if (visibility == ScrollbarVisibility.AutoHide) return null;
        return isNeeded ? bar.RectTransform.Size.Along(1 - axis) + spacing : 0;
    }

    private void Exchange(ref Scrollbar? slot, Scrollbar? bar)
    {
        ListenToScrollbars(false);
        slot = bar;
        ListenToScrollbars(IsActiveAndEnabled);
    }

    private void ListenToScrollbars(bool listen)
    {
        Listen(HorizontalScrollbar, FollowHorizontalBar);
        Listen(VerticalScrollbar, FollowVerticalBar);

        void Listen(Scrollbar? bar, Action<float> follow)
        {
            if (listen) bar?.OnValueChanged.AddListener(follow);
            else bar?.OnValueChanged.RemoveListener(follow);
        }
    }

    private void FollowHorizontalBar(float value)
    {
        if (Horizontal) ScrollTo(0, value);
    }

    private void FollowVerticalBar(float value)
    {
        if (Vertical) ScrollTo(1, value);
    }
}
