/*
 * Checks Texture2D from both of its sides: decoding, encoding and reading pixels on the processor,
 * and handing changes to a graphics device, after which a texture may let its pixels go. HandOver
 * plays the device and returns the blocks it was given, optionally with their pixels. Tests
 * usually fill a texture, hand it over whole, and then check what can still be read, what a file
 * brings back and what later writes send. Checkered and WhiteAboveBlack supply pictures whose
 * pixels are known beforehand.
 */
using SkiaSharp;

namespace Ludo.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// The first pixel has alpha 0 but green 200, so an encoder or decoder that multiplied colour
    /// by alpha would lose it. The sides differ, so swapped ones would show.
    /// </summary>
    [Fact]
    public void APngKeepsEveryPixelEvenTheColourOfTransparentOnes()
    {
        var texture = new Texture2D(7, 5);
        texture.SetPixels(texture.Bounds,
            [.. Enumerable.Range(0, 35).Select(i => new Color32((byte)(i * 7), 200, (byte)i, (byte)(i * 3)))]);

        var decoded = Texture2D.Decode(texture.EncodeToPng())!;

        Assert.Equal(texture.Size, decoded.Size);
        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void TheTopOfAFileIsTheTopOfItsTexture(SKEncodedImageFormat format)
    {
        var texture = Texture2D.Decode(WhiteAboveBlack(format, 32, 32))!;

        // Row 0 is the bottom of a texture, while image files begin at the top. The ranges leave
        // room for JPEG's loss.
        Assert.InRange(texture.GetPixel(0, 31).G, 250, 255);
        Assert.InRange(texture.GetPixel(0, 0).G, 0, 5);
        // Height 0.5 falls midway between the centres of rows 15 and 16, one black and one white,
        // so the blend is a half.
        Assert.Equal(0.5, texture.GetPixelBilinear(0, 0.5f).G, 0.02);
    }

    [Fact]
    public void BytesThatAreNoUsablePictureLeaveTheTextureAsItWas()
    {
        var texture = Texture2D.Solid(Color32.White);
        var png = WhiteAboveBlack(SKEncodedImageFormat.Png, 64, 64);
        // Nothing at all, noise, a PNG cut short, a sound picture in a format that is refused, and
        // one a pixel wider than the limit.
        byte[][] files =
        [
            [], [1, 2, 3], png[..(png.Length / 2)], WhiteAboveBlack(SKEncodedImageFormat.Webp, 4, 4),
            WhiteAboveBlack(SKEncodedImageFormat.Png, Texture.MaxSize + 1, 2),
        ];

        Assert.All(files, file => Assert.False(texture.LoadImage(file)));
        Assert.Equal([Color32.White], texture.Pixels.ToArray());
    }

    [Fact]
    public void WritesAreReportedOnceAndStayInsideTheTexture()
    {
        var texture = new Texture2D(10, 10);
        // With topDown the first colour goes to the upper row, so white lands at y = 3 and clear
        // at y = 2.
        texture.SetPixels(new PixelRect(1, 2, 1, 2), [Color32.White, default], topDown: true);
        texture.CopyFrom(Texture2D.Solid(Color32.White), new PixelRect(0, 0, 1, 1), 5, 6);

        Assert.Equal([default, Color32.White, Color32.White],
            [texture.GetPixel(1, 2), texture.GetPixel(1, 3), texture.GetPixel(5, 6)]);
        // The two writes are reported as the one rectangle around both: x from 1 to 5 and y from 2
        // to 6. Handing over clears the record, so the second call sends nothing.
        Assert.Equal([new PixelRect(1, 2, 5, 5)], HandOver(texture));
        Assert.Empty(HandOver(texture));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(10, 0, Color32.White));
    }

    [Fact]
    public void OnlyAReadableTextureCanBeReadOnceTheDeviceHasIt()
    {
        var (drawn, readable) = (Checkered(), Checkered());
        drawn.IsReadable = false;
        var before = drawn.Pixels.ToArray();
        // This is where the unreadable texture lets its pixels go; the readable one, handed over
        // the same way, keeps them.
        HandOver(drawn, whole: true);
        HandOver(readable, whole: true);

        Assert.False(drawn.HasPixels);
        // Every way of reading must refuse and name the texture, including use as the source of a
        // copy or a pack. The comparison below shows that the refused copy left its destination
        // untouched.
        var readings = new Action[]
        {
            () => _ = drawn.Pixels, () => drawn.GetPixel(0, 0), () => drawn.GetPixelBilinear(0.5f, 0.5f),
            () => drawn.EncodeToPng(), () => readable.CopyFrom(drawn, drawn.Bounds, 0, 0),
            () => new Texture2D(16, 16).Pack([drawn], 0), () => drawn.KeepPixels(),
        };
        Assert.All(readings, read => Assert.Matches(
            "texture \"Checks\".* let go", Assert.ThrowsAny<InvalidOperationException>(read).Message));
        Assert.Equal(before, readable.Pixels.ToArray());
        Assert.True(readable.HasPixels);
        Assert.Equal(0, drawn.HeldBytes);
    }

    [Fact]
    public void WritesToATextureWithoutItsPixelsReachTheDeviceAlone()
    {
        var texture = Checkered();
        texture.IsReadable = false;
        HandOver(texture, whole: true);

        texture.SetPixels(new PixelRect(1, 1, 2, 1), [Color32.White, default]);
        texture.SetPixel(5, 6, Color32.White);
        List<Color32[]> sent = [];
        var blocks = HandOver(texture, pixels: sent);

        // With no pixels held there is nothing to fill a joint rectangle with, so each write is
        // queued with its own colours and sent as its own block, in order.
        Assert.Equal([new PixelRect(1, 1, 2, 1), new PixelRect(5, 6, 1, 1)], blocks);
        Assert.Equal([[Color32.White, default], [Color32.White]], sent);
        Assert.Equal(0, texture.HeldBytes);
        // This texture was not decoded from a file, so nothing can bring its pixels back.
        Assert.Throws<InvalidOperationException>(texture.KeepPixels);
    }

    [Fact]
    public void ADrawnPictureBringsItsPixelsBackFromItsFileWhileTheyAreKept()
    {
        var original = Checkered();
        var texture = Texture2D.DecodeToDraw(original.EncodeToPng())!;
        HandOver(texture, whole: true);
        Assert.False(texture.HasPixels);

        using (texture.KeepPixels())
        {
            Assert.Equal(original.Pixels.ToArray(), texture.Pixels.ToArray());
            // Pixels restored from the file are what the device already has, so they do not count
            // as a change.
            Assert.Empty(HandOver(texture));
            Assert.True(texture.HasPixels);
        }
        Assert.False(texture.HasPixels);

        texture.IsReadable = true;
        Assert.Equal(original.GetPixel(3, 2), texture.GetPixel(3, 2));
    }

    [Fact]
    public void OnlyAPictureThatItsFileCanBringBackRestsAndAnyReaderOrWriterEndsTheRest()
    {
        var file = Checkered().EncodeToPng();
        var (readable, written, fileless) = (Texture2D.Decode(file)!, Texture2D.DecodeToDraw(file)!, Checkered());
        written.SetPixel(0, 0, Color32.White);
        fileless.IsReadable = false;
        var kept = Texture2D.DecodeToDraw(file)!;
        // Four reasons to refuse: the first is readable, the second no longer matches its file,
        // the third has no file, and the fourth is being kept while it is asked.
        using (kept.KeepPixels())
            Assert.All([readable, written, fileless, kept], refused => Assert.False(refused.Rest()));

        var read = Texture2D.DecodeToDraw(file)!;
        var overwritten = Texture2D.DecodeToDraw(file)!;
        Assert.All([read, overwritten], picture => Assert.True(picture.Rest() && picture.IsResting));
        Assert.False(read.HasPixels || overwritten.HasPixels);
        using (read.KeepPixels()) Assert.Equal(Checkered().Pixels.ToArray(), read.Pixels.ToArray());
        // Its pixels come back first, so that the write lands among them.
        overwritten.SetPixel(1, 0, Color32.White);
        Assert.False(read.IsResting || overwritten.IsResting);
        List<Color32[]> sent = [];
        Assert.Equal([overwritten.Bounds], HandOver(overwritten, whole: true, sent));
        // The first pixel is white in the checkered file and the second clear, so two whites show
        // that the file's pixels came back and the write was then applied.
        Assert.Equal([Color32.White, Color32.White], sent[0][..2]);
    }

    [Fact]
    public void APictureThatKeepsItsAlphaStillTellsWhereItIsSolid()
    {
        var texture = Checkered();
        (texture.IsReadable, texture.KeepsAlpha) = (false, true);
        float[] points = [0.1f, 0.33f, 0.5f, 0.77f];
        var before = points.Select(u => texture.GetPixelBilinear(u, 1 - u).A).ToList();
        HandOver(texture, whole: true);

        Assert.False(texture.HasPixels);
        Assert.Equal(before, points.Select(u => texture.GetAlphaBilinear(u, 1 - u)));
        // A write after the pixels are gone must update the kept alpha too, or the old pattern
        // would still answer.
        texture.SetPixels(texture.Bounds, new Color32[64]);
        HandOver(texture);
        Assert.Equal(0, texture.GetAlphaBilinear(0.5f, 0.5f));
    }

    [Fact]
    public void APartsKeptAlphaTakesLittleOfItsSizeAndAnswersAsItsPixelsDid()
    {
        // A disc with a soft edge on clear, crossed by rows of noise and a row that a script ends in one solid pixel.
        const int size = 120;
        // The fixed seed gives the same noise on each run.
        var random = new Random(7);
        var texture = new Texture2D(size, size) { IsReadable = false, KeepsAlpha = true };
        texture.SetPixels(texture.Bounds, [.. Enumerable.Range(0, size * size).Select(i =>
        {
            var (x, y) = (i % size, i / size);
            var edge = Math.Clamp(40 - MathF.Sqrt((x - 60) * (x - 60) + (y - 60) * (y - 60)), 0, 1);
            // The noise rows are hard to compress and the disc's rows easy. Row 5 lies outside the
            // disc, so its last pixel is solid on an otherwise clear row.
            var alpha = y is 30 or 31 ? random.Next(256) : (int)(edge * 255) | (y == 5 && x == size - 1 ? 255 : 0);
            return new Color32(200, 100, 50, (byte)alpha);
        })]);
        var points = Enumerable.Range(0, 61 * 61).Select(i => (U: i % 61 / 60f, V: i / 61 / 60f)).ToList();
        var before = points.Select(point => texture.GetAlphaBilinear(point.U, point.V)).ToList();
        // Samples the exact centre of pixel (119, 5), where no neighbour blends in.
        float Corner() => texture.GetAlphaBilinear(119.5f / size, 5.5f / size);
        Assert.Equal(1, Corner());

        HandOver(texture, whole: true);

        Assert.False(texture.HasPixels);
        Assert.Equal(before, points.Select(point => texture.GetAlphaBilinear(point.U, point.V)));
        // A byte for each pixel would take 14,400, and the limit is 3,600.
        Assert.InRange(texture.HeldBytes, 1, size * size / 4);

        // Written after the pixels were let go: the rows it crosses are kept anew.
        texture.SetPixels(new PixelRect(100, 0, 20, 120), new Color32[20 * 120]);
        HandOver(texture);
        Assert.Equal(0, Corner());
        // Index 30 * 61 + 30 is the grid point at (0.5, 0.5), in the disc's middle. The write
        // cleared only columns 100 and up, so the rest of each row must survive.
        Assert.Equal(before[30 * 61 + 30], texture.GetAlphaBilinear(0.5f, 0.5f));
    }

    /// <summary>
    /// The texture owns a frame from the trade until the next one, which returns it to the caller.
    /// The first trade has none to return and gives null.
    /// </summary>
    [Fact]
    public void AFrameTradedInGivesItsSizeAndGivesBackTheFrameBeforeUntilTheTextureFreesTheLast()
    {
        var screen = new Texture2D(1, 1);
        NativePixels Frame(Color32 color)
        {
            var frame = new NativePixels(6);
            frame.Span.Fill(color);
            return frame;
        }
        var (red, blue) = (Frame(new Color32(255, 0, 0, 255)), Frame(new Color32(0, 0, 255, 255)));

        Assert.Null(screen.TradeFrame(3, 2, red));
        Assert.Equal((3, 2), (screen.Width, screen.Height));
        Assert.Equal([new PixelRect(0, 0, 3, 2)], HandOver(screen));
        Assert.Same(red, screen.TradeFrame(3, 2, blue));
        Assert.Equal(255, screen.GetPixel(2, 1).B);
        Assert.Equal(4 * 6, screen.NativeBytes);
        // Six pixels do not fit 2 by 2, and the refused frame stays the caller's.
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.TradeFrame(2, 2, red));

        LudoObject.DestroyImmediate(screen);
        // Destroying the texture frees blue, which it still held, but not red, which was given
        // back.
        Assert.Throws<ObjectDisposedException>(() => blue.Span.Length);
        Assert.Equal(6, red.Span.Length);
    }

    [Fact]
    public void ADestroyedTextureRefusesReadersAndSendsNothing()
    {
        var texture = Checkered();
        LudoObject.DestroyImmediate(texture);

        Assert.Throws<ObjectDisposedException>(() => texture.GetPixel(0, 0));
        Assert.Throws<ObjectDisposedException>(texture.KeepPixels);
        Assert.Empty(HandOver(texture, whole: true));
        Assert.Equal(0, texture.HeldBytes);
    }

    /// <summary>What the graphics device does with a texture: takes its changes, or all when its copy is new.</summary>
    private static List<PixelRect> HandOver(Texture2D texture, bool whole = false, List<Color32[]>? pixels = null)
    {
        List<PixelRect> blocks = [];
        texture.DeviceCopy ??= new Copy();
        // Rows of the block lie a stride apart in the span, which may be more than the block's
        // width, so they are packed tightly one by one. The copy lets the pixels outlast the
        // callback.
        texture.HandOver((area, rows, stride) =>
        {
            blocks.Add(area);
            var block = new Color32[area.Area];
            for (var y = 0; y < area.Height; y++) rows.Slice(y * stride, area.Width).CopyTo(block.AsSpan(y * area.Width));
            pixels?.Add(block);
        }, whole);
        return blocks;
    }

    /// <summary>
    /// Adding the row number shifts each row by one, so neighbours differ both ways: pixels 0 and 9
    /// are white, 1 and 8 clear. The name is what the refusal messages are matched against.
    /// </summary>
    private static Texture2D Checkered()
    {
        var texture = new Texture2D(8, 8) { Name = "Checks" };
        texture.SetPixels(texture.Bounds,
            [.. Enumerable.Range(0, 64).Select(i => (i + i / 8) % 2 == 0 ? Color32.White : default)]);
        return texture;
    }

    private sealed class Copy : IDisposable
    {
        public void Dispose() { }
    }

    /// <summary>
    /// Skia counts rows from the top, so the white rectangle is the upper half.
    /// </summary>
    private static byte[] WhiteAboveBlack(SKEncodedImageFormat format, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Black);
        bitmap.Erase(SKColors.White, new SKRectI(0, 0, width, height / 2));
        return bitmap.Encode(format, 100).ToArray();
    }
}
