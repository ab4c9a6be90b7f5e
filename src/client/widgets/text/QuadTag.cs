using System.Globalization;
using System.Text.RegularExpressions;

namespace Praxon;

/// <summary>What a quad tag says about its image.</summary>
/// <param name="Position">The index of the tag's first character.</param>
/// <param name="Name">The image's path in the bundles, without the extension.</param>
/// <param name="Link">Null unless it is a link image.</param>
internal readonly partial record struct QuadTag(int Position, string Name, Vector2 Size, string? Link)
{
    [GeneratedRegex(@"<quad name=(\S+) size=(\d*\.?\d+) width=(\d*\.?\d+)([^/>]*)/>", RegexOptions.Singleline)]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@" ?imgW=(\d*\.?\d+) link=(\S+) ?")]
    private static partial Regex Attributes { get; }

    // A loop over an array: a query over this struct would be compiled on the main thread by the first chat line.
    public static QuadTag[] FindAll(string text)
    {
        if (!Tag.IsMatch(text)) return [];
        var tags = Tag.Matches(text);
        var found = new QuadTag[tags.Count];
        for (var i = 0; i < found.Length; i++) found[i] = Read(tags[i]);
        return found;
    }

    private static QuadTag Read(Match tag)
    {
        var height = Number(tag.Groups[2]);
        var more = Attributes.Match(tag.Groups[4].Value);
        var size = new Vector2(more.Success ? Number(more.Groups[1]) : height, height);
        var link = more.Groups[2].Value;
        return new QuadTag(tag.Index, tag.Groups[1].Value, size, link is "" or "nil" ? null : link);
    }

    // The patterns' digits are those of any script, and there may be more of them than a float can take.
    private static float Number(Group digits) =>
        float.TryParse(digits.ValueSpan, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) ? n : 0;
}
