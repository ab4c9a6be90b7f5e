/*
 * Moves its rows behind a masked window by means of a ScrollRect, while the caller holds the
 * position. OnWake builds the window, rows, track and thumb once; each call of Show then restyles
 * the bar and passes the position in and out. The caller fills Rows itself.
 */
namespace Ludo.UI.Immediate;

/// <summary>Rows behind a window, as wide as it is, with a bar at their right.</summary>
internal sealed class GuiScrollView : GuiElement
{
    // Keeps rows that scroll away clear of a title above them.
    private const float TopMargin = 8;

    private RectTransform window = null!;
    private GuiBox track = null!;
    private GuiBox thumb = null!;
    private Vector2 lastGiven;

    public GuiElement Rows { get; private set; } = null!;

    public Vector2 Show(Vector2 position, GuiSkin skin)
    {
        window.OffsetMax = new(-skin.ScrollbarThickness - Gui.Spacing, -TopMargin);
        track.RectTransform.SetOffsets(new(-skin.ScrollbarThickness, 0), new(0, -TopMargin));
        track.Apply(skin.Scrollbar);
        thumb.Apply(skin.ScrollbarThumb);

        // Only a position other than the last one returned moves the rows. A caller that hands
        // back what it got therefore leaves the user's scrolling in place, and X is held at zero.
        if (position != lastGiven) Rows.RectTransform.AnchoredPosition = position with { X = 0 };
        return lastGiven = Rows.RectTransform.AnchoredPosition;
    }

    protected override void OnWake()
    {
        window = Make<Image>(Transform).RectTransform;
        window.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        Rows = Make<GuiElement>(window);
        // With only the left and top anchors changed, the rows still stretch to the window's width
        // but have their own height, which grows downward from the top edge.
        Rows.RectTransform.AnchorMin = Rows.RectTransform.Pivot = new Vector2(0, 1);

        track = Make<GuiBox>(Transform);
        track.RectTransform.AnchorMin = new(1, 0);
        thumb = Make<GuiBox>(track.Transform);
        var bar = track.GameObject.AddComponent<Scrollbar>();
        (bar.Direction, bar.HandleRect) = (TrackDirection.BottomToTop, thumb.RectTransform);
        bar.TargetGraphic = thumb.GetComponent<Image>();

        var scroller = GameObject.AddComponent<ScrollRect>();
        (scroller.Viewport, scroller.Content, scroller.VerticalScrollbar) = (window, Rows.RectTransform, bar);
        (scroller.Horizontal, scroller.MovementType) = (false, MovementType.Clamped);
    }
}
