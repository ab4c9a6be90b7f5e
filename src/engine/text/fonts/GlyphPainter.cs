using SkiaSharp;

namespace Ludo.UI;

/// <summary>A glyph as one particular block of pixels shows it. All lengths are in pixels.</summary>
/// <param name="Shift">The fraction of a pixel by which the pen stands to the right of the pixel grid.</param>
/// <param name="Spread">How far the shape is grown all round, which makes it an outline.</param>
internal readonly record struct GlyphImage(Glyph Glyph, float Size, bool Italic, float Shift, float Spread);

/// <summary>Rasterises glyphs: white pixels whose alpha is the coverage.</summary>
internal sealed class GlyphPainter
{
    private const float ItalicSlant = -0.2f;

    private static readonly Lazy<GlyphPainter> shared = new();

    private readonly SKFont font =
        new() { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, Subpixel = true };
    private readonly SKPaint paint =
        new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKTextBlobBuilder builder = new();
    private byte[] coverage = [];
    private Color32[] pixels = [];

    public static GlyphPainter Shared => shared.Value;

    /// <summary>The pixels that the image may touch, counted from the pen on the baseline.</summary>
    public PixelRect Measure(in GlyphImage image)
    {
        Prepare(image);
        var ink = BoxOf(image.Size);
        if (image.Glyph.Face != null) font.MeasureText([image.Glyph.Id], out ink);
        MappedFonts.NoteRead();
        if (ink.IsEmpty) return default;

        ink.Offset(image.Shift, 0);
        var margin = paint.StrokeWidth / 2 + 1;
        var block = SKRectI.Ceiling(SKRect.Inflate(ink, margin, margin), outwards: true);
        return new PixelRect(block.Left, -block.Bottom, block.Width, block.Height);
    }

    /// <summary>The pixels of the block, top row first. Valid until the next call.</summary>
    public unsafe ReadOnlySpan<Color32> Paint(in GlyphImage image, PixelRect block)
    {
        if (block.Area > pixels.Length) (coverage, pixels) = (new byte[block.Area * 2], new Color32[block.Area * 2]);
        Array.Clear(coverage, 0, block.Area);
        fixed (byte* start = coverage)
        {
            var format = new SKImageInfo(block.Width, block.Height, SKColorType.Alpha8);
            using var surface = SKSurface.Create(format, (nint)start, block.Width);
            surface.Canvas.Translate(image.Shift - block.X, block.YMax);
            Draw(image, surface.Canvas);
        }
        MappedFonts.NoteRead();
        for (var i = 0; i < block.Area; i++) pixels[i] = Color32.White with { A = coverage[i] };
        return pixels.AsSpan(0, block.Area);
    }

    private static SKRect BoxOf(float size) => new(0.12f * size, -0.74f * size, 0.58f * size, 0);

    private void Prepare(in GlyphImage image)
    {
        paint.StrokeWidth = image.Spread * 2;
        if (image.Glyph.Face is not { } face)
        {
            paint.StrokeWidth += Math.Max(1, image.Size / 16);
            paint.Style = SKPaintStyle.Stroke;
            return;
        }
        paint.Style = image.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        (font.Typeface, font.Size, font.Embolden) = (face.Typeface, image.Size, image.Glyph.Embolden);
        font.SkewX = image.Italic ? ItalicSlant : 0;
    }

    private void Draw(in GlyphImage image, SKCanvas canvas)
    {
        Prepare(image);
        if (image.Glyph.Face == null)
        {
            canvas.DrawRect(BoxOf(image.Size), paint);
            return;
        }
        builder.AddRun([image.Glyph.Id], font);
        using var run = builder.Build();
        canvas.DrawText(run, 0, 0, paint);
    }
}
