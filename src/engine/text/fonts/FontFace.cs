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
        var id = ruler.GetGlyph(codePoint);
        // Rounded, so that an ideograph is exactly as wide as the font's size.
        var advance = id == 0 ? 0 : MathF.Round(ruler.MeasureText([id]) / MeasuringSize, digits: 4);
        MappedFonts.NoteRead();
        return id == 0 ? null : new Glyph(this, id, advance, embolden: bold && !Typeface.IsBold);
    }
}
