namespace Ludo.UI;

/// <summary>A wrapped text put into its box: where each line and character lies, with y pointing up.</summary>
internal readonly struct TextBlock
{
    private readonly TextLayout layout;
    private readonly Rect box;
    private readonly int lineCount;
    private readonly float top;
    private readonly float leftShare;

    public TextBlock(TextLayout layout, Rect box, TextAnchor anchor, bool truncate)
    {
        (this.layout, this.box) = (layout, box);
        lineCount = truncate ? layout.LinesWithin(box.Height) : layout.Lines.Length;
        var (row, column) = Math.DivRem((int)anchor, 3);
        leftShare = column / 2f;
        top = box.YMax - (box.Height - Lines[^1].Bottom) * row / 2;
    }

    public ReadOnlySpan<TextLine> Lines => layout.Lines[..lineCount];

    /// <summary>The room that the lines take.</summary>
    public Rect Bounds
    {
        get
        {
            var width = 0f;
            foreach (var line in Lines) width = Math.Max(width, line.Width);
            return new Rect(LeftOf(width), top - Lines[^1].Bottom, width, Lines[^1].Bottom);
        }
    }

    public ReadOnlySpan<Cell> CellsOf(in TextLine line) => layout.Cells[line.Start..line.End];

    /// <summary>The start of the line's baseline.</summary>
    public Vector2 PenOf(in TextLine line) => new(LeftOf(line.Width), top - line.Baseline);

    /// <summary>The part of a line between two places in the text, at the line's full height.</summary>
    public Rect Between(in TextLine line, int start, int end)
    {
        var (left, right) = (Offset(line, start), Offset(line, end));
        return new Rect(LeftOf(line.Width) + left, top - line.Bottom, right - left, line.Bottom - line.Top);
    }

    /// <summary>The gap before a character: as high as its line, and without width.</summary>
    public Rect GapBefore(int index)
    {
        var row = 0;
        while (row < lineCount - 1 && index >= Lines[row].End) row++;
        return Between(Lines[row], index, index);
    }

    /// <summary>The index of the gap between characters that is nearest to a point.</summary>
    public int GapNear(Vector2 point)
    {
        var row = 0;
        while (row < lineCount - 1 && point.Y < top - Lines[row].Bottom) row++;
        var line = Lines[row];

        // The gap after a line's last character is the start of the next line.
        var last = row < lineCount - 1 ? line.End - 1 : line.End;
        var x = point.X - LeftOf(line.Width);
        for (var i = line.Start; i < last; i++)
            if (layout.Cells[i] is { Advance: > 0 } cell && x < cell.X + cell.Advance / 2) return i;
        return last;
    }

    private float LeftOf(float width) => box.X + (box.Width - width) * leftShare;

    private float Offset(in TextLine line, int index) =>
        line.Start == line.End ? 0
        : index < line.End ? layout.Cells[Math.Max(index, line.Start)].X
        : layout.Cells[line.End - 1].X + layout.Cells[line.End - 1].Advance;
}
