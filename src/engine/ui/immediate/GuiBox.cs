/*
 * Lays a caption over a sliced background image, both made when the object wakes. Show applies the
 * style and sets the text at each call, so TextHeight has to be read after it, as Gui.Label does.
 */
namespace Ludo.UI.Immediate;

/// <summary>A text on a background, in a style. By itself it is a label.</summary>
internal class GuiBox : GuiElement
{
    public float TextHeight => Caption.PreferredHeight;

    protected Text Caption { get; private set; } = null!;

    private Image Face { get; set; } = null!;

    public void Show(string text, GuiStyle style)
    {
        Apply(style);
        Caption.Content = text;
        Caption.HorizontalOverflow = style.WordWrap ? HorizontalOverflow.Wrap : HorizontalOverflow.Overflow;
    }

    public void Apply(GuiStyle style)
    {
        (Face.Sprite, Face.Color) = (style.Background, style.BackgroundColor);
        (Caption.Color, Caption.FontSize, Caption.Alignment) = (style.TextColor, style.FontSize, style.Alignment);
        // A padding of 6 gives a delta of -12, 6 for each side.
        Caption.RectTransform.SizeDelta = new(-2 * style.Padding, 0);
    }

    protected override void OnWake()
    {
        Face = GameObject.AddComponent<Image>();
        Face.Type = ImageType.Sliced;
        // The caption is a child and would be hit first, so it lets pointers through to the
        // background.
        Caption = Make<Text>(Transform);
        (Caption.SupportRichText, Caption.RaycastTarget) = (false, false);
    }
}
