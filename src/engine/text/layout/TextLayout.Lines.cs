namespace Ludo.UI;

internal sealed partial class TextLayout
{
    // The same for every font, so that a screen keeps its proportions on a machine with other fonts. These two put an
    // ideograph in the middle of its line.
    private const float Ascent = 1;
    private const float Descent = 0.25f;

    /// <summary>Keeps rounding from wrapping or cutting a text whose box was sized to fit it exactly.</summary>
    private const float Slack = 0.01f;

    private readonly List<TextLine> lines = [];
    private float wrappedAt = float.NaN;

    public float Height => lines[^1].Bottom;

    public void Wrap(float width)
    {
        if (width >= NaturalWidth) width = float.PositiveInfinity;
        if (width == wrappedAt) return;
        wrappedAt = width;
        lines.Clear();

        var count = Cells.Length;
        for (var start = 0; start < count; start = lines[^1].End) AddLine(start, EndOfLine(start, width + Slack));
        if (count == 0 || cells[count - 1].Kind == CellKind.LineEnd) AddLine(count, count);
    }

    /// <summary>
    /// How many lines fit. The first always counts: a text that vanishes is worse than one that sticks out.
    /// </summary>
    public int LinesWithin(float height)
    {
        var count = 1;
        while (count < lines.Count && lines[count].Bottom <= height + Slack) count++;
        return count;
    }

    private int EndOfLine(int start, float width)
    {
        // The last places, so far, where the line could end: by choice, and at a pinch.
        int? good = null, tolerable = null;
        BreakClass? before = null;
        var x = 0f;
        for (var i = start; i < Cells.Length; i++)
        {
            ref var cell = ref cells[i];
            x += cell.Advance;
            if (cell.Kind == CellKind.LineEnd) return i + 1;
            if (cell.Kind == CellKind.Space) before |= BreakClass.FreeAfter;
            if (cell.Kind is CellKind.Hidden or CellKind.Space) continue;

            if (before is { } previous)
            {
                if (LineBreaks.IsTolerable(previous, cell.Breaks))
                {
                    tolerable = i;
                    if (LineBreaks.IsWordEdge(previous, cell.Breaks)) good = i;
                }
                if (x > width && cell.Advance > 0) return good ?? tolerable ?? i;
            }
            before = cell.Breaks;
        }
        return Cells.Length;
    }

    private void AddLine(int start, int end)
    {
        var (x, inked, size) = (0f, 0f, 0f);
        foreach (ref var cell in cells.AsSpan(start, end - start))
        {
            cell.X = x;
            x += cell.Advance;
            size = Math.Max(size, cell.Style.Size);
            if (cell.Kind is CellKind.Glyph or CellKind.Quad) inked = x;
        }
        if (size == 0) size = source.Style.Size;

        var isWrapped = end < Cells.Length && cells[end - 1].Kind != CellKind.LineEnd;
        var top = lines is [.., var above] ? above.Top + (above.Bottom - above.Top) * source.LineSpacing : 0;
        var baseline = top + size * Ascent;
        lines.Add(new TextLine(start, end, isWrapped ? inked : x, top, baseline, baseline + size * Descent));
    }
}
