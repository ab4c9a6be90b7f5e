/*
 * Compares one reused GlyphPainter with a new one for each glyph image, pixel by pixel, over a
 * list that goes from small to large and back.
 */
using Ludo.UI;
using SkiaSharp;

namespace Ludo.Tests;

public sealed class GlyphPainterTests
{
    [Fact]
    public void OnePainterForManyGlyphsPaintsEachAsAFreshPainterWould()
    {
        // Large after small widens its canvas; small after large must not keep any of the large one's ink.
        var face = new FontFace(SKTypeface.Default);
        var (wide, thin) = (face.Find('W', bold: true)!, face.Find('i', bold: false)!);
        GlyphImage[] images =
        [
            new(thin, 14, Italic: false, Shift: 0.25f, Spread: 0),
            new(wide, 200, Italic: true, Shift: 0, Spread: 6),
            new(thin, 14, Italic: false, Shift: 0.25f, Spread: 0),
            new(wide, 30, Italic: false, Shift: 0.5f, Spread: 2),
            new(Glyph.Box, 20, Italic: false, Shift: 0, Spread: 0),
        ];
        var reused = new GlyphPainter();
        foreach (var image in images)
        {
            // Paint is given the block that Measure returned for the same image, so the two calls
            // go in this order.
            var block = reused.Measure(image);
            Assert.False(block.IsEmpty);
            var painted = reused.Paint(image, block).ToArray();
            var fresh = new GlyphPainter();
            Assert.Equal(fresh.Paint(image, fresh.Measure(image)).ToArray(), painted);
            // Two blank results would be equal too, so at least one pixel must be more than half
            // opaque.
            Assert.Contains(painted, pixel => pixel.A > 128);
        }
    }
}
