using System.Text.RegularExpressions;

namespace Praxon;

/// <summary>Lightens each colour that a console line's markup asks for until it reads well on the panel.</summary>
internal static partial class ConsoleColours
{
    // The contrast at which small text reads with ease, where pure red, at 5, still looks dim; black on white is 21.
    private const double LeastContrast = 7;
    private const float Step = 0.05f;

    /// <summary>The line with each colour tag that stands out too little from the panel made lighter.</summary>
    public static string Readable(string line, Color panel) => line.Contains("<color=", StringComparison.Ordinal)
        ? ColourTag().Replace(line, tag => Lightened(tag, panel))
        : line;

    [GeneratedRegex("<color=([^<>\n]*)>")]
    private static partial Regex ColourTag();

    private static string Lightened(Match tag, Color panel)
    {
        if (!Color.TryParse(tag.Groups[1].ValueSpan.Trim("\"'"), out var asked)) return tag.Value;
        var shown = asked;
        for (var towardWhite = Step; Contrast(shown, panel) < LeastContrast && towardWhite <= 1; towardWhite += Step)
            shown = Color.Lerp(asked, Color.White, towardWhite) with { A = asked.A };
        if (shown == asked) return tag.Value;
        Color32 bytes = shown;
        return $"<color=#{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}{bytes.A:X2}>";
    }

    private static double Contrast(Color one, Color other)
    {
        var (a, b) = (Luminance(one), Luminance(other));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private static double Luminance(Color color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    private static double Linear(float channel) =>
        channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
