/*
 * Keeps a text as an array of cells in which an index into the text is also an index into the
 * cells. Read fills the cells through ReadCells and measures the widest paragraph; Wrap then cuts
 * the same cells into lines and sets their X. Read has to come first, and after a change of source
 * the lines are stale until Wrap runs again.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Ludo.UI;

/// <summary>All that decides how a text is laid out, but for the width that it is given.</summary>
internal readonly record struct TextSource(
    string Text, Font Font, CellStyle Style, bool HasTags = true, float LineSpacing = 1);

/// <summary>
/// Turns a text into styled, measured cells and those into lines, in the text's own units: pixels play no part here.
/// Each step is redone only when what it depends on has changed.
/// </summary>
internal sealed partial class TextLayout
{
    private const int SpacesInTab = 4;

    /// <summary>
    /// May be longer than the text, with cells of an earlier text at its end, so readers go through
    /// Cells.
    /// </summary>
    private Cell[] cells = [];
    private TextSource source;

    /// <summary>One for each UTF-16 unit of the text.</summary>
    public ReadOnlySpan<Cell> Cells => cells.AsSpan(0, source.Text?.Length ?? 0);

    /// <summary>Never empty after <see cref="Wrap"/>: an empty text has one empty line.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width at which no line has to wrap.</summary>
    public float NaturalWidth { get; private set; }

    public void Read(in TextSource text)
    {
        if (text == source) return;
        source = text;
        // NaN equals no width, so the next Wrap cannot return early with the old text's lines.
        wrappedAt = float.NaN;
        // Nothing is copied over, since ReadCells writes each cell of the text anew.
        if (cells.Length < text.Text.Length) cells = new Cell[Math.Max(text.Text.Length, cells.Length * 2)];
        ReadCells();
        NaturalWidth = WidestParagraph();
    }

    private void ReadCells()
    {
        using var tags = new Borrowed<Tag>();
        using var outer = new Borrowed<CellStyle>();
        if (source.HasTags) RichText.FindTags(source.Text, tags.List);

        // In "a&lt;b&gt;c&lt;/b&gt;" the runs are 0 to 1, 4 to 5 and the empty 9 to 9; next is
        // where the last tag ended.
        var (style, next) = (source.Style, 0);
        foreach (var tag in tags)
        {
            ReadRun(next, tag.Start, style);
            next = tag.Start + tag.Length;
            // A cleared cell is Hidden and has no advance, so the tag keeps its indices but takes
            // no room.
            cells.AsSpan(tag.Start, tag.Length).Clear();
            if (tag.Kind == TagKind.Quad) cells[tag.Start] = QuadCell(tag.Applied(style), tag.Aspect);
            else if (tag.Closes)
            {
                // Never empty here: FindTags leaves only nested pairs, so the opening tag has
                // pushed the style that returns.
                style = outer.List[^1];
                outer.List.RemoveAt(outer.List.Count - 1);
            }
            else
            {
                outer.List.Add(style);
                style = tag.Applied(style);
            }
        }
        ReadRun(next, source.Text.Length, style);
    }

    private void ReadRun(int start, int end, CellStyle style)
    {
        for (int at = start, length; at < end; at += length)
        {
            var rest = source.Text.AsSpan(at, end - at);
            // Half a surrogate pair on its own fails to decode with a length of 1, and shows as a
            // box.
            var isWhole = Rune.DecodeFromUtf16(rest, out var character, out length) == OperationStatus.Done;
            cells[at] = isWhole ? CellOf(character, style) : GlyphCell(Glyph.Box, BreakClass.None, style);
            if (length == 2) cells[at + 1] = default;
        }
    }

    /// <summary>
    /// The named characters must come before the IsInvisible test, which would hide line ends, tabs
    /// and zero-width spaces. The last becomes a space without advance, after which a line may
    /// still end.
    /// </summary>
    private Cell CellOf(Rune character, CellStyle style) => character.Value switch
    {
        '\n' => new Cell { Kind = CellKind.LineEnd, Style = style },
        ' ' => SpaceCell(1, style),
        '\t' => SpaceCell(SpacesInTab, style),
        '\u200B' => SpaceCell(0, style),
        _ when IsInvisible(character) => default,
        var codePoint => GlyphCell(GlyphOf(codePoint, style), LineBreaks.ClassOf(codePoint), style),
    };

    /// <summary>
    /// Variation selectors need their own range, as their category is that of a non-spacing mark.
    /// </summary>
    private static bool IsInvisible(Rune character) =>
        character.Value is >= 0xFE00 and <= 0xFE0F ||
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format;

    private Glyph GlyphOf(int codePoint, CellStyle style) =>
        source.Font.GlyphOf(codePoint, (style.Font & FontStyle.Bold) != 0);

    private Cell SpaceCell(int spaces, CellStyle style) =>
        new() { Kind = CellKind.Space, Style = style, Advance = GlyphOf(' ', style).Advance * style.Size * spaces };

    private static Cell GlyphCell(Glyph glyph, BreakClass breaks, CellStyle style) =>
        new() { Kind = CellKind.Glyph, Style = style, Breaks = breaks, Glyph = glyph, Advance = glyph.Advance * style.Size };

    /// <summary>
    /// At size 20 and aspect 1.5 the advance is 30.
    /// </summary>
    private static Cell QuadCell(CellStyle style, float aspect) =>
        new() { Kind = CellKind.Quad, Style = style, Breaks = BreakClass.Free, Advance = style.Size * aspect };

    /// <summary>
    /// Counts spaces at a paragraph's end too; the last paragraph needs no line end to be counted.
    /// </summary>
    private float WidestParagraph()
    {
        var (widest, width) = (0f, 0f);
        foreach (ref readonly var cell in Cells)
        {
            width = cell.Kind == CellKind.LineEnd ? 0 : width + cell.Advance;
            widest = Math.Max(widest, width);
        }
        return widest;
    }
}
