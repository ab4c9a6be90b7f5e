using Ludo.UI;

namespace Praxon;

public abstract partial class RecycleScrollRect
{
    private const float EdgeTolerance = 1;
    private const float ThresholdPerLine = 1.1f;

    // What an endless list claims to have beyond its cells, either way.
    private const float EndlessLength = 100_000;

    private bool cellsChanged;

    protected override (Vector2 Low, Vector2 High) Absent
    {
        get
        {
            var (before, after) = IsEndless
                ? (EndlessLength, EndlessLength)
                : (LinesFor(itemTypeStart) * Stride, LinesFor(Math.Max(totalCount - itemTypeEnd, 0)) * Stride);
            return IsHorizontal ? (new(before, 0), new(after, 0)) : (new(0, after), new(0, before));
        }
    }

    private bool HasMoreAtEnd => Exists(itemTypeEnd);

    private int LinesPresent => LinesFor(Cells.ChildCount);

    /// <summary>The average distance from one of the present lines to the next.</summary>
    private float Stride => LinesPresent > 0 ? (GetDimension(Cells.Size) - TotalPadding + Spacing) / LinesPresent : 0;

    /// <summary>How far the content reaches beyond the view at its start and its end.</summary>
    private (float Start, float End) Overhang => OverhangOf(View.Rect, Cells.BoundsIn(View));

    protected override void UpdateContent()
    {
        while (UpdateItems(View.Rect, Cells.BoundsIn(View))) cellsChanged = true;
    }

    /// <summary>Adds a line or removes one; false when the cells are as they should be.</summary>
    protected virtual bool UpdateItems(Rect viewBounds, Rect contentBounds)
    {
        // Measured to the cells, or the padding would scroll into view as a gap in the middle of the list.
        var (start, end) = OverhangOf(viewBounds, contentBounds);
        (start, end) = (start - StartPadding, end - (TotalPadding - StartPadding));
        var (isEmpty, isLastLineShort) = (Cells.ChildCount == 0, Cells.ChildCount % CellsPerLine != 0);

        // Lines go before others come, so that a leap needs no more cells than a crawl.
        return (end > threshold && RemoveLastLine(end))
            || (start > threshold && RemoveFirstLine(start))
            || ((end < EdgeTolerance || isLastLineShort) && HasMoreAtEnd && AddLastLine())
            || ((start < EdgeTolerance || isEmpty) && Exists(itemTypeStart - CellsPerLine) && AddFirstLine());
    }

    /// <summary>Skips the lines on the way by giving the present cells other indices.</summary>
    protected override void Jump(Vector2 distance)
    {
        var (stride, present) = (Stride, LinesPresent);
        var lines = stride > 0 ? GetDimension(distance) * -directionSign / stride : 0;
        if (!IsEndless)
            lines = Math.Clamp(lines, -LinesFor(itemTypeStart), LinesFor(Math.Max(totalCount - itemTypeEnd, 0)));
        if (Math.Abs(lines) > present)
        {
            distance -= GetVector((int)lines * stride);
            FillPresentCells(itemTypeStart + (int)lines * CellsPerLine, isForceUpdate: false);
        }
        base.Jump(distance);
    }

    private bool Exists(int idx) => IsEndless || (idx >= 0 && idx < totalCount);

    private (float Start, float End) OverhangOf(Rect view, Rect cells) => IsHorizontal
        ? (view.X - cells.X, cells.XMax - view.XMax)
        : (cells.YMax - view.YMax, view.Y - cells.Y);

    private bool AddLastLine()
    {
        var before = Overhang;
        var completesLine = Cells.ChildCount % CellsPerLine != 0;
        do
        {
            if (!InstantiateNextItem(itemTypeEnd, Cells.ChildCount)) return false;
            itemTypeEnd++;
        }
        while (HasMoreAtEnd && Cells.ChildCount % CellsPerLine != 0);
        return HasGrown(HoldStart(before)) || completesLine;
    }

    private bool AddFirstLine()
    {
        var before = Overhang;
        for (var i = 0; i < CellsPerLine; i++)
        {
            if (!InstantiateNextItem(itemTypeStart - 1, 0)) return false;
            itemTypeStart--;
        }
        return HasGrown(HoldEnd(before));
    }

    private bool RemoveLastLine(float overhang)
    {
        if ((!IsEndless && itemTypeStart < CellsPerLine) || !CanSpare(Cells.ChildCount - 1, overhang)) return false;
        var (before, kept) = (Overhang, (LinesPresent - 1) * CellsPerLine);
        itemTypeEnd -= Cells.ChildCount - kept;
        ReturnFrom(kept);
        HoldStart(before);
        return true;
    }

    private bool RemoveFirstLine(float overhang)
    {
        if ((!IsEndless && itemTypeEnd >= totalCount - 1) || !CanSpare(0, overhang)) return false;
        var before = Overhang;
        for (var i = 0; i < CellsPerLine; i++) Return(Cells.GetChild(0));
        itemTypeStart += CellsPerLine;
        HoldEnd(before);
        return true;
    }

    /// <summary>A line that would have to be added again at once stays, and so does the only one.</summary>
    private bool CanSpare(int place, float overhang) =>
        LinesPresent > 1 && Cells.GetChild(place) is RectTransform cell
        && overhang - GetDimension(cell.Size) - Spacing > 2 * EdgeTolerance;

    /// <summary>
    /// Content that does not grow with its cells would never be full, so the adding stops for this frame.
    /// </summary>
    private bool HasGrown(float growth)
    {
        if (growth > threshold) threshold = growth * ThresholdPerLine;
        return growth > 0;
    }

    /// <summary>Lays the cells out, keeps the content's start where it was, and gives its growth.</summary>
    private float HoldStart((float Start, float End) before)
    {
        var (start, end) = Relayout(before);
        ShiftContent(GetVector(-start));
        return start + end;
    }

    /// <summary>The same for the end.</summary>
    private float HoldEnd((float Start, float End) before)
    {
        var (start, end) = Relayout(before);
        ShiftContent(GetVector(end));
        return start + end;
    }

    /// <summary>How far each end of the content moves outwards.</summary>
    private (float Start, float End) Relayout((float Start, float End) before)
    {
        LayoutRebuilder.RebuildNow(Cells);
        var after = Overhang;
        return (after.Start - before.Start, after.End - before.End);
    }
}
