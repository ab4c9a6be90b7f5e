namespace Praxon;

/// <summary>What a script asks of a list's refill. Times are in milliseconds.</summary>
internal readonly record struct Refill(
    int StartIdx, bool IsAutoScroll, bool IsAlpha, float ScrollTime, float DelayTime,
    float StartAlign = 0, int DisableCnt = 0, bool IsCenter = false);

/// <summary>A list's lines: how many there are and how many fit, and the lengths that decide it.</summary>
/// <param name="Stride">A cell with its spacing.</param>
/// <param name="Padding">Both ends together.</param>
internal readonly record struct ListLines(int Total, int Fitting, float Cell, float Stride, float View, float Padding);

/// <summary>
/// The slide with which a list comes in. <paramref name="From"/> and <paramref name="To"/> say how far the list is
/// scrolled beyond the target's cell: at 0 that cell lies where a first cell does.
/// </summary>
/// <param name="StartIdx">The item from which the list is refilled.</param>
internal readonly record struct ScrollInPath(int StartIdx, int Target, float From, float To)
{
    public static ScrollInPath For(Refill refill, ListLines lines, int totalCount, int cellsPerLine, bool isHorizontal)
    {
        var (start, stride) = (refill.StartIdx, lines.Stride);
        var (align, skipped) = isHorizontal ? (refill.StartAlign, refill.DisableCnt) : (0, 0);
        var linesBefore = start / cellsPerLine;
        var linesFromStart = (long)lines.Total - linesBefore;

        if (refill.IsCenter)
        {
            var centred = (stride - lines.View) / 2;
            var fillsStart = centred - align + linesBefore * stride >= 0;
            var fillsEnd = centred - align - (linesFromStart - 1) * stride - lines.Cell <= -lines.View;
            if (fillsStart && fillsEnd) return new(start, start, centred - stride, centred - align);
            if (!fillsStart) start = 0;
        }

        var atEnd = lines.Cell - lines.View + lines.Padding;
        if (linesFromStart > lines.Fitting) return new(start, start, -stride, -align);
        if (linesFromStart == lines.Fitting) return new(start, start, -stride, atEnd + stride * (lines.Fitting - 1));

        var (last, rest) = (totalCount - 1 - skipped, atEnd - align + stride * skipped);
        return new(skipped > 0 ? last : start, last, isHorizontal ? rest - stride : rest + stride, rest);
    }
}
