namespace Ludo.UI;

internal enum CellKind : byte
{
    /// <summary>Takes no room: part of a tag, the second half of a surrogate pair, a control character.</summary>
    Hidden,
    Glyph,
    Space,
    LineEnd,

    /// <summary>Room kept free for a picture.</summary>
    Quad,
}

/// <summary>What tags can change about a character. Without a colour, it takes the text's.</summary>
internal readonly record struct CellStyle(float Size, FontStyle Font, Color32? Color = null);

/// <summary>One UTF-16 unit of a text, on its way through the layout.</summary>
internal struct Cell
{
    public CellKind Kind;
    public CellStyle Style;
    public BreakClass Breaks;
    public Glyph? Glyph;
    public float Advance;

    /// <summary>The distance from the start of the cell's line.</summary>
    public float X;
}

/// <summary>
/// The cells from <paramref name="Start"/> up to <paramref name="End"/>. Heights count down from the top of the text.
/// </summary>
/// <param name="Width">Without the spaces that hang beyond a wrapped line.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Baseline, float Bottom);
