namespace Ludo.UI.Immediate;

/// <summary>How one kind of element looks.</summary>
[Saved]
public sealed record GuiStyle
{
    /// <summary>Drawn sliced; without one the background is a plain rectangle.</summary>
    public Sprite? Background;

    public Color BackgroundColor = Color.Clear;
    public Color TextColor = Color.White;
    public float FontSize = 20;
    public TextAnchor Alignment;
    public bool WordWrap;

    /// <summary>Between the text and the left and right edges.</summary>
    public float Padding = 12;
}

/// <summary>The styles that a <see cref="Gui"/> draws with. Content may give its own.</summary>
[Saved]
public sealed class GuiSkin
{
    public GuiStyle Window = new() { BackgroundColor = Grey(0.16f), Alignment = TextAnchor.UpperCenter };
    public GuiStyle Button = new() { BackgroundColor = Grey(0.32f), Alignment = TextAnchor.MiddleCenter };
    public GuiStyle TextField = new() { BackgroundColor = Grey(0.08f), Alignment = TextAnchor.MiddleLeft };
    public GuiStyle Scrollbar = new() { BackgroundColor = Grey(0.08f) };
    public GuiStyle ScrollbarThumb = new() { BackgroundColor = Grey(0.45f) };
    public float ScrollbarThickness = 16;

    private static Color Grey(float lightness) => new(lightness, lightness, lightness);
}
