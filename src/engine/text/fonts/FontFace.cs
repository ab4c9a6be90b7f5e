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
        var glyph = id == 0 ? null : new Glyph(this, id, Advance(id), embolden: bold && !Typeface.IsBold);
        // After the reads, so that a drop under way cannot miss the pages that they brought in.
        MappedFonts.NoteRead();
        return glyph;
    }

    // Rounded, so that an ideograph is exactly as wide as the font's size.
    private float Advance(ushort id) => MathF.Round(ruler.MeasureText([id]) / MeasuringSize, digits: 4);
}
