using SkiaSharp;

namespace Ludo.Tests;

public sealed class TextureTests
{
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

        Assert.InRange(texture.GetPixel(0, 31).G, 250, 255);
        Assert.InRange(texture.GetPixel(0, 0).G, 0, 5);
        Assert.Equal(0.5, texture.GetPixelBilinear(0, 0.5f).G, 0.02);
    }

    [Fact]
    public void BytesThatAreNoUsablePictureLeaveTheTextureAsItWas()
    {
        var texture = Texture2D.Solid(Color32.White);
        var png = WhiteAboveBlack(SKEncodedImageFormat.Png, 64, 64);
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
        texture.SetPixels(new PixelRect(1, 2, 1, 2), [Color32.White, default], topDown: true);
        texture.CopyFrom(Texture2D.Solid(Color32.White), new PixelRect(0, 0, 1, 1), 5, 6);

        Assert.Equal([default, Color32.White, Color32.White],
            [texture.GetPixel(1, 2), texture.GetPixel(1, 3), texture.GetPixel(5, 6)]);
        Assert.Equal(new PixelRect(1, 2, 5, 5), texture.TakeChanges());
        Assert.True(texture.TakeChanges().IsEmpty);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(10, 0, Color32.White));
    }

    private static byte[] WhiteAboveBlack(SKEncodedImageFormat format, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Black);
        bitmap.Erase(SKColors.White, new SKRectI(0, 0, width, height / 2));
        return bitmap.Encode(format, 100).ToArray();
    }
}
