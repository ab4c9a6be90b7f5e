using System.Runtime.InteropServices;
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

    /// <summary>Enough for the glyphs of most texts; larger ones widen the canvas.</summary>
    private const int FirstCanvasEdge = 128;

    /// <summary>
    /// What the drawing library may keep of the glyphs it has drawn, by size. The atlas already keeps every glyph once
    /// drawn, so the library's copies, 2 MB by default with what it holds for each face at each size, would only be
    /// held twice; kept this small, a whole playthrough drew its frames as fast and held some 3 MB less.
    /// </summary>
    private const long LibraryCacheBytes = 16 * 1024;

    private static readonly Lazy<GlyphPainter> shared = new();

    private readonly SKFont font =
        new() { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, Subpixel = true };
    private readonly SKPaint paint =
        new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKTextBlobBuilder builder = new();
    private byte[] coverage = [];
    private (int Width, int Height) canvasSize = (FirstCanvasEdge, FirstCanvasEdge);
    private SKSurface? surface;
    private Color32[] pixels = [];

    static GlyphPainter() => SKGraphics.SetFontCacheLimit(LibraryCacheBytes);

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
    public ReadOnlySpan<Color32> Paint(in GlyphImage image, PixelRect block)
    {
        var canvas = CanvasFor(block);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, block.Width, block.Height));
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(image.Shift - block.X, block.YMax);
        Draw(image, canvas);
        canvas.Restore();
        MappedFonts.NoteRead();

        if (block.Area > pixels.Length) pixels = new Color32[block.Area * 2];
        for (var y = 0; y < block.Height; y++)
        {
            var from = coverage.AsSpan(y * canvasSize.Width, block.Width);
            var to = pixels.AsSpan(y * block.Width, block.Width);
            for (var x = 0; x < from.Length; x++) to[x] = Color32.White with { A = from[x] };
        }
        return pixels.AsSpan(0, block.Area);
    }

    /// <summary>
    /// One canvas for every glyph that fits, drawn in its corner: making a canvas for each glyph took a third of the
    /// painting of a small one.
    /// </summary>
    private SKCanvas CanvasFor(PixelRect block)
    {
        if (surface != null && block.Width <= canvasSize.Width && block.Height <= canvasSize.Height)
            return surface.Canvas;

        surface?.Dispose();
        canvasSize = (Math.Max(block.Width, canvasSize.Width), Math.Max(block.Height, canvasSize.Height));
        // Pinned, since the surface keeps its address for as long as it lives.
        coverage = GC.AllocateArray<byte>(canvasSize.Width * canvasSize.Height, pinned: true);
        var format = new SKImageInfo(canvasSize.Width, canvasSize.Height, SKColorType.Alpha8);
        surface = SKSurface.Create(format, Marshal.UnsafeAddrOfPinnedArrayElement(coverage, 0), canvasSize.Width);
        return surface.Canvas;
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
