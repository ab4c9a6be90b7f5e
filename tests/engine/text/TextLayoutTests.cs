/*
 * Checks how TextLayout turns tagged text into cells and lines, and where SystemFonts finds the
 * glyphs. Laid is the usual path: Read makes one cell for each UTF-16 unit and Wrap then shares
 * the cells out among lines, so indexes into cells and text agree. Tests of the fonts themselves
 * build their own SystemFonts, some with a lookup that counts or refuses requests. A random test
 * at the end checks the rules that hold for mixed pieces of text.
 */
using CsCheck;
using Ludo.UI;
using SkiaSharp;

namespace Ludo.Tests;

public sealed class TextLayoutTests : WorldTest
{
    private const float Size = 10;

    /// <summary>
    /// Bars mark the breaks, and a line's range keeps its hidden tags, trailing space and newline.
    /// With room for three, "一二三，四五" breaks before 三, since the comma may not start a line. A row
    /// of nothing but such marks still breaks, and at width 0 a line still takes one character.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", 3, "一二三|四五六|七")]
    [InlineData("一二三，四五", 3, "一二|三，四|五")]
    [InlineData("一二「三四」五", 3, "一二|「三|四」五")]
    [InlineData("一二三。」四", 3, "一二|三。」|四")]
    [InlineData("一二<color=red>三</color>！", 3, "一二<color=red>|三</color>！")]
    [InlineData("一二bread三", 3.6f, "一二|bread|三")]
    [InlineData("warm bread rolls", 4, "warm |bread |rolls")]
    [InlineData("well-known one", 4, "well-|known |one")]
    [InlineData("00000000", 2.5f, "0000|0000")]
    [InlineData("0000。", 2.5f, "000|0。")]
    [InlineData("。。。。", 2, "。。|。。")]
    [InlineData("一二", 0, "一|二")]
    [InlineData("𠮷𠮷𠮷", 2, "𠮷𠮷|𠮷")]
    [InlineData("一\n\n二\n", 3, "一\n|\n|二\n|")]
    [InlineData("", 3, "")]
    public void LinesBreakWhereAReaderExpects(string text, float widthInIdeographs, string lines)
    {
        var layout = Laid(text, widthInIdeographs * Size);
        Assert.Equal(lines, string.Join('|', layout.Lines.ToArray().Select(line => text[line.Start..line.End])));
    }

    /// <summary>
    /// A tag that is unknown, unpaired or has an unusable value stays visible as text. In
    /// "&lt;b&gt;a&lt;i&gt;b&lt;/b&gt;&lt;/i&gt;" the outer pair closes first, so the crossed i
    /// tags are shown.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><i>b</i><size=20>c</size><color=#f00>d</color><color=\"blue\">e</color>", "abcde")]
    [InlineData("<b>a<i>b</i></b>", "ab")]
    [InlineData("<b>a", "<b>a")]
    [InlineData("a</color>", "a</color>")]
    [InlineData("<b>a<i>b</b></i>", "a<i>b</i>")]
    [InlineData("<u>a</u>", "<u>a</u>")]
    [InlineData("<color=nothing>a</color>", "<color=nothing>a</color>")]
    [InlineData("<size=NaN>a</size>", "<size=NaN>a</size>")]
    [InlineData("1<2<b>3</b>>", "1<23>")]
    public void OnlyKnownAndBalancedTagsAreHidden(string text, string shown)
    {
        var cells = Laid(text).Cells.ToArray();
        Assert.Equal(shown, string.Concat(text.Where((_, i) => cells[i].Kind != CellKind.Hidden)));
    }

    [Fact]
    public void AClosingTagBringsBackTheOuterStyle()
    {
        var styles = Laid("<color=red>a<size=20><b>b</b></size>c</color>d").Cells.ToArray()
            .Where(cell => cell.Kind == CellKind.Glyph).Select(cell => cell.Style);
        var red = new CellStyle(Size, FontStyle.Normal, new Color32(255, 0, 0));
        Assert.Equal([red, red with { Size = 20, Font = FontStyle.Bold }, red, red with { Color = null }], styles);
    }

    /// <summary>
    /// The unassigned U+0378 stands between the two surrogate halves, which would otherwise join
    /// into one valid character.
    /// </summary>
    [Fact]
    public void LoneSurrogatesAndCharactersThatNoFontHasAreBoxes() =>
        Assert.All(Laid("\uD83D\u0378\uDE00").Cells.ToArray(), cell => Assert.Same(Glyph.Box, cell.Glyph));

    [Fact]
    public void AMachineWithoutFontsIsWarnedOnceAndShowsBoxes()
    {
        var font = new Font(null, new SystemFonts((_, _) => null));
        var layout = new TextLayout();
        layout.Read(new TextSource("麵包<b>店</b>", font, new CellStyle(Size, FontStyle.Normal)));

        // The characters of the tags are hidden, so only the three ideographs become boxes. They
        // ask for both regular and bold, yet one warning is expected.
        Assert.Equal(3, layout.Cells.ToArray().Count(cell => cell.Glyph == Glyph.Box));
        Assert.Contains("fonts-noto-cjk", Assert.Single(Warnings));
    }

    [Theory]
    [InlineData("麵包<b>店</b>")]
    [InlineData("<b>店</b> 麵包")]
    public void ChineseFacesOpenedOnAnotherThreadServeTextWithoutAskingTheMachineAgain(string text)
    {
        var asked = 0;
        var fonts = new SystemFonts((codePoint, bold) =>
        {
            Interlocked.Increment(ref asked);
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            return SKFontManager.Default.MatchCharacter("sans-serif", style, ["zh-Hant"], codePoint);
        });
        var opener = new Thread(fonts.OpenChineseFaces);
        opener.Start();
        opener.Join();
        // One request for the regular face and one for the bold. Join has ended the other thread,
        // so the count is final here.
        Assert.Equal(2, asked);

        var layout = new TextLayout();
        layout.Read(new TextSource(text, new Font(null, fonts), new CellStyle(Size, FontStyle.Normal)));
        // The count must not grow, whether the text begins with regular or with bold characters.
        Assert.Equal(2, asked);
        Assert.DoesNotContain(layout.Cells.ToArray(), cell => cell.Glyph == Glyph.Box);
    }

    [Fact]
    public void ASetOfItsOwnForAnotherThreadDrawsWithTheInstalledChineseTypefaces()
    {
        Glyph? Ideograph(SystemFonts fonts, bool bold) => fonts.Find('的', bold);

        var own = SystemFonts.Own();
        var (regular, bold) = (Ideograph(own, false), Ideograph(own, true));
        // Without this, the comparison of the regular typefaces could succeed on two nulls.
        Assert.NotNull(regular?.Face);
        // The faces, which measure, are its own; the typefaces, which hold the tables and the cached sizes, are one.
        Assert.NotSame(Ideograph(SystemFonts.Installed, false)?.Face, regular?.Face);
        Assert.Same(Ideograph(SystemFonts.Installed, false)?.Face?.Typeface, regular?.Face?.Typeface);
        Assert.Same(Ideograph(SystemFonts.Installed, true)?.Face?.Typeface, bold?.Face?.Typeface);
    }

    [Fact]
    public void AnyTextIsSharedOutAmongLinesThatFit()
    {
        string[] pieces =
        [
            "<b>", "</b>", "<size=15>", "</size>", "<quad size=9 width=2/>", "<", ">",
            "麵", "，", "「", "ab", " ", "\n", "\uD83D", "\0",
        ];
        var piece = Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]);
        Gen.Select(piece.Array[0, 40], Gen.Int[20, 90]).Sample((parts, width) =>
        {
            var layout = Laid(string.Concat(parts), width);
            var lines = layout.Lines.ToArray();
            Assert.Equal(
                lines.Select(line => line.Start).Append(layout.Cells.Length), lines.Select(l => l.End).Prepend(0));
            foreach (var line in lines)
                if (layout.Cells[line.Start..line.End].ToArray().Where(IsInk).ToList() is [_, .., var last])
                    Assert.True(last.X + last.Advance <= width + 0.02f);
        }, threads: 1, iter: 2000);

        static bool IsInk(Cell cell) => cell.Kind is CellKind.Glyph or CellKind.Quad;
    }

    /// <summary>
    /// Wrap works on what Read has stored, so the order matters. With the default infinite width
    /// only newlines break lines.
    /// </summary>
    private static TextLayout Laid(string text, float width = float.PositiveInfinity)
    {
        var layout = new TextLayout();
        layout.Read(new TextSource(text, Font.Default, new CellStyle(Size, FontStyle.Normal)));
        layout.Wrap(width);
        return layout;
    }
}
