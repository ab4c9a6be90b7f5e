using SkiaSharp;

namespace Ludo.UI;

/// <summary>One font file: which characters it has and how wide they are.</summary>
internal sealed class FontFace(SKTypeface typeface)
{
    private const float MeasuringSize = 100;

    // Unhinted widths scale evenly, so that lines break at the same places in a window of any size.
    private readonly SKFont ruler =
        new(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    public SKTypeface Typeface { get; } = typeface;

    public Glyph? Find(int codePoint, bool bold)
    {
        MappedFonts.NoteRead();
        var id = ruler.GetGlyph(codePoint);
        if (id == 0) return null;

        // Rounded, so that an ideograph is exactly as wide as the font's size.
        var advance = MathF.Round(ruler.MeasureText([id]) / MeasuringSize, digits: 4);
        return new Glyph(this, id, advance, embolden: bold && !Typeface.IsBold);
    }
}
