/*
 * Builds the dropdown's open list out of ordinary objects and tears it down again. Show makes a
 * canvas below the control, then a clear button that closes the list when clicked, then a panel
 * whose masked window holds one button per option. A click on a row runs Hide and then sets Value,
 * which redraws the label and raises the event. Nothing is kept between openings, so each Show
 * reads the options and colours afresh.
 */
namespace Ludo.UI;

public sealed partial class Dropdown
{
    private const float Inset = 6;
    private const float TextInset = 12;
    private const float LargerThanAnyScreen = 100_000;

    private GameObject? list;

    /// <summary>The list's background, nine-sliced.</summary>
    [Saved] public Sprite? ListSprite { get; set; }

    [Saved] public Color ListColor { get; set; } = Color.White;

    /// <summary>Behind the chosen row.</summary>
    [Saved] public Color ChosenColor { get; set; } = new(0.35f, 0.6f, 1, 0.4f);

    [Saved] public float RowHeight { get; set; } = 44;

    /// <summary>A longer list scrolls.</summary>
    [Saved] public float MaxListHeight { get; set; } = 254;

    public bool IsOpen => IsAlive(list);

    public void Show()
    {
        if (IsOpen || Options.Count == 0 || !IsActiveAndEnabled) return;

        // A canvas of its own lifts the list over its surroundings and out of their masks.
        var canvas = RectTransform.Create<Canvas>("List", Transform);
        (canvas.OverrideSorting, canvas.SortingLayerName, canvas.SortingOrder) = (true, "UI", short.MaxValue);
        list = canvas.GameObject;

        // Made before the panel, so it is painted behind it and leaves the rows on top.
        var outside = AddButton("Outside", canvas.Transform, Color.Clear, Hide);
        outside.SizeDelta = new Vector2(LargerThanAnyScreen);
        AddRows(AddPanel(canvas.Transform));
    }

    public void Hide()
    {
        if (!IsAlive(list)) return;
        // CanvasNode skips inactive objects, so the list is no longer painted, whenever the
        // destruction takes effect.
        list.SetActive(false);
        Destroy(list);
        list = null;
    }

    private RectTransform AddPanel(Transform parent)
    {
        var panel = RectTransform.Create<Image>("Panel", parent);
        (panel.Sprite, panel.Type, panel.Color) = (ListSprite, ImageType.Sliced, ListColor);

        // Three rows of 44 give 3 * 44 + 12 = 144; six would give 276 and are cut to 254.
        var height = Math.Min(Options.Count * RowHeight + 2 * Inset, MaxListHeight);
        var fitsBelow = RectTransform.LocalToScreen(RectTransform.Rect.Min - new Vector2(0, height)).Y >= 0;
        // The panel's lower edge, measured from the control's. For a height of 144 and a control
        // 40 tall, the offsets are -144 and -40 below it, or 40 and 144 above it.
        var shift = fitsBelow ? -height : RectTransform.Rect.Height;
        panel.RectTransform.SetOffsets(new(0, shift), new(0, shift + height - RectTransform.Rect.Height));

        var window = RectTransform.Create<Image>("Window", panel.Transform);
        window.RectTransform.SizeDelta = new Vector2(-2 * Inset);
        window.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        return window.RectTransform;
    }

    private void AddRows(RectTransform window)
    {
        var rows = RectTransform.Create("Rows", window);
        var (height, view) = (Options.Count * RowHeight, window.Rect.Height);
        // Centres the chosen row where the ends allow. With ten rows of 44 in a view of 242, row 5
        // scrolls by 242 - 121 = 121, while row 9 would need 297 and stops at 198. The inner Max
        // keeps the upper limit from falling below 0, on which Clamp would throw.
        var scrolled = Math.Clamp((Value + 0.5f) * RowHeight - view / 2, 0, Math.Max(0, height - view));
        HangFromTop(rows, -scrolled, height);
        for (var index = 0; index < Options.Count; index++) AddRow(rows, index);

        var scroll = window.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Horizontal, scroll.MovementType) = (rows, false, MovementType.Clamped);
    }

    private void AddRow(Transform rows, int index)
    {
        var row = AddButton($"Row{index}", rows, index == Value ? ChosenColor : ListColor, () =>
        {
            // Closed first, so that listeners to the value find IsOpen false.
            Hide();
            Value = index;
        });
        HangFromTop(row, index * RowHeight, RowHeight);

        var text = RectTransform.Create<Text>("Label", row);
        text.RectTransform.SizeDelta = new Vector2(-2 * TextInset, 0);
        (text.Content, text.Alignment, text.Color) =
            (Options[index], TextAnchor.MiddleLeft, Label?.Color ?? Color.Black);
        if (Label != null) (text.Font, text.FontSize, text.FontStyle) = (Label.Font, Label.FontSize, Label.FontStyle);
    }

    private static RectTransform AddButton(string name, Transform parent, Color color, Action clicked)
    {
        var image = RectTransform.Create<Image>(name, parent);
        image.Color = color;
        image.GameObject.AddComponent<Button>().OnClick.AddListener(clicked);
        return image.RectTransform;
    }

    /// <summary>
    /// Both edges count down from the parent's top: row 2 at 88 gets offsets of -132 and -88.
    /// </summary>
    private static void HangFromTop(RectTransform rect, float distance, float height)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.SetOffsets(new(0, -distance - height), new(0, -distance));
    }
}
