namespace Ludo.UI;

public enum HorizontalOverflow { Wrap, Overflow }

public enum VerticalOverflow { Truncate, Overflow }

/// <summary>
/// Shows a text in its rectangle. In the mesh, character k of the shown text, tag characters included, owns vertices 4k
/// (top left) to 4k + 3 (bottom left); the characters of truncated lines have none.
/// </summary>
public partial class Text : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();

    /// <summary>The text to show. Null is taken as empty.</summary>
    [Saved, System.Diagnostics.CodeAnalysis.AllowNull]
    public string Content { get; set => Reflow(ref field, value ?? ""); } = "";

    /// <summary>Null for <see cref="Font.Default"/>.</summary>
    [Saved] public Font? Font { get; set => Reflow(ref field, value); }

    [Saved] public float FontSize { get; set => Reflow(ref field, value > 0 ? value : 0); } = 24;

    [Saved] public FontStyle FontStyle { get; set => Reflow(ref field, value); }

    /// <summary>Multiplies the distance from one line to the next, which is 1.25 times the font size.</summary>
    [Saved] public float LineSpacing { get; set => Reflow(ref field, value); } = 1;

    /// <summary>Whether the tags color, size, b, i and quad take effect.</summary>
    [Saved] public bool SupportRichText { get; set => Reflow(ref field, value); } = true;

    [Saved] public HorizontalOverflow HorizontalOverflow { get; set => Reflow(ref field, value); }

    [Saved]
    public VerticalOverflow VerticalOverflow { get; set => Change(ref field, value); } = VerticalOverflow.Overflow;

    [Saved] public TextAnchor Alignment { get; set => Change(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    [Saved] public float OutlineWidth { get; set => Change(ref field, value > 0 ? value : 0); }

    [Saved] public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>Where the shadow falls; zero for none.</summary>
    [Saved] public Vector2 ShadowOffset { get; set => Change(ref field, value); }

    [Saved] public Color ShadowColor { get; set => Change(ref field, value); } = Color.Black.WithAlpha(0.5f);

    /// <summary>The width at which no line wraps.</summary>
    public float PreferredWidth => Measured().NaturalWidth;

    /// <summary>The height of all lines at the rectangle's present width.</summary>
    public float PreferredHeight => Wrapped().Height;

    /// <summary>What is laid out and drawn, for a subclass that rewrites the content first.</summary>
    protected virtual string ShownText => Content;

    /// <summary>Where the lines lie in the rectangle's own space, before any scrolling.</summary>
    internal TextBlock Block => BlockIn(RectTransform.Rect);

    /// <summary>
    /// The room that a range of the shown text takes, as one rectangle for each line that it touches.
    /// </summary>
    protected List<Rect> AreasOf(int start, int end)
    {
        var (block, areas) = (Block, new List<Rect>());
        foreach (ref readonly var line in block.Lines)
            if (line.Start < end && start < line.End) areas.Add(block.Between(line, start, end));
        return areas;
    }

    private TextBlock BlockIn(Rect box) =>
        new(Wrapped(), box, Alignment, VerticalOverflow == VerticalOverflow.Truncate);

    private TextLayout Measured()
    {
        var font = IsAlive(Font) ? Font : Font.Default;
        layout.Read(new TextSource(ShownText, font, new CellStyle(FontSize, FontStyle), SupportRichText, LineSpacing));
        return layout;
    }

    private TextLayout Wrapped()
    {
        var wraps = HorizontalOverflow == HorizontalOverflow.Wrap;
        Measured().Wrap(wraps ? RectTransform.Rect.Width : float.PositiveInfinity);
        return layout;
    }

    private void Reflow<T>(ref T setting, T value)
    {
        if (!Differs(ref setting, value) || !IsActiveAndEnabled) return;
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
