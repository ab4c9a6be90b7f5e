using System.Buffers;
using System.Globalization;

namespace Ludo.UI;

/// <summary>How a character behaves at the edge of a line.</summary>
[Flags]
internal enum BreakClass : byte
{
    None = 0,
    FreeBefore = 1,
    FreeAfter = 2,
    Free = FreeBefore | FreeAfter,
    NeverFirst = 4,
    NeverLast = 8,
}

/// <summary>
/// Where a line may end: between Chinese characters and between words, but not on the wrong side of punctuation.
/// </summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> Closing = SearchValues.Create(
        ",.;:!?%…‥‧・·、。，．；：！？％～〜ー々ゝゞヽヾ﹐﹑﹒﹔﹕﹖﹗ぁぃぅぇぉっゃゅょァィゥェォッャュョ");

    public static BreakClass ClassOf(int codePoint)
    {
        var freedom = IsWide(codePoint) ? BreakClass.Free
            : codePoint is '-' or '‐' or '–' or '—' or '…' or '\u200B' ? BreakClass.FreeAfter
            : BreakClass.None;
        return freedom | CharUnicodeInfo.GetUnicodeCategory(codePoint) switch
        {
            UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation => BreakClass.NeverLast,
            UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation => BreakClass.NeverFirst,
            UnicodeCategory.DashPunctuation when codePoint != '-' => BreakClass.NeverFirst,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BreakClass.NeverFirst,
            _ => codePoint <= char.MaxValue && Closing.Contains((char)codePoint)
                ? BreakClass.NeverFirst
                : BreakClass.None,
        };
    }

    /// <summary>Whether punctuation lets a line end between the two, if need be in the middle of a word.</summary>
    public static bool IsTolerable(BreakClass before, BreakClass after) =>
        (before & BreakClass.NeverLast) == 0 && (after & BreakClass.NeverFirst) == 0;

    public static bool IsWordEdge(BreakClass before, BreakClass after) =>
        (before & BreakClass.FreeAfter) != 0 || (after & BreakClass.FreeBefore) != 0;

    /// <summary>Ideographs, kana, bopomofo, hangul, their punctuation and full-width forms, and pictographs.</summary>
    private static bool IsWide(int codePoint) => codePoint is
        (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF) or
        (>= 0xFE30 and <= 0xFE6F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x1F000 and <= 0x3FFFF);
}
