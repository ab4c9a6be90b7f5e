using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>The smaller copies that the processor makes, read back from the graphics device level by level.</summary>
public sealed unsafe class MipmapTests : IDisposable
{
    private readonly Window window = new(Game.Title, (1, 1), hidden: true);

    private GL Gl => window.Gl;

    // Sizes that read the full size in several strips and send a copy in several batches, odd sides, and copies that
    // are one pixel wide or high long before the last.
    [Theory]
    [InlineData(512, 1100, 4)]
    [InlineData(7, 5, 4)]
    [InlineData(1, 9, 4)]
    [InlineData(13, 1, 4)]
    [InlineData(33, 17, 1)]
    [InlineData(300, 3, 1)]
    public void EachCopyIsTheMeanOfTheTwoByTwoAboveIt(int width, int height, int pixelSize)
    {
        var format = pixelSize == 1 ? GLEnum.Red : GLEnum.Rgba;
        var level = new byte[width * height * pixelSize];
        new Random(width * height).NextBytes(level);
        var texture = Gl.GenTexture();
        Gl.BindTexture(GLEnum.Texture2D, texture);
        Gl.PixelStore(GLEnum.UnpackAlignment, 1);
        fixed (byte* pixels = level)
        {
            Gl.TexImage2D(GLEnum.Texture2D, 0, pixelSize == 1 ? GLEnum.R8 : GLEnum.Rgba8,
                (uint)width, (uint)height, 0, format, GLEnum.UnsignedByte, pixels);
        }

        new GlMipmaps(Gl).Make(texture, width, height, alphaOnly: pixelSize == 1, new byte[64 * 1024]);

        for (var number = 1; width > 1 || height > 1; number++)
        {
            (level, width, height) = Halved(level, width, height, pixelSize);
            var device = new byte[level.Length];
            Gl.PixelStore(GLEnum.PackAlignment, 1);
            fixed (byte* read = device)
                Gl.GetTexImage(GLEnum.Texture2D, number, format, GLEnum.UnsignedByte, read);
            Assert.True(level.AsSpan().SequenceEqual(device), $"level {number}, {width} x {height}, differs");
        }
        Assert.Equal(GLEnum.NoError, Gl.GetError());
        Gl.DeleteTexture(texture);
    }

    public void Dispose() => window.Dispose();

    /// <summary>Each channel the rounded mean of the two by two above it; an odd last row or column is left.</summary>
    private static (byte[] Pixels, int Width, int Height) Halved(byte[] above, int width, int height, int pixelSize)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var pixels = new byte[halfWidth * halfHeight * pixelSize];
        for (var at = 0; at < pixels.Length; at++)
        {
            var (x, y, channel) = (at / pixelSize % halfWidth, at / pixelSize / halfWidth, at % pixelSize);
            var sum = 0;
            foreach (var row in (int[])[2 * y, Math.Min(2 * y + 1, height - 1)])
            {
                foreach (var column in (int[])[2 * x, Math.Min(2 * x + 1, width - 1)])
                    sum += above[(row * width + column) * pixelSize + channel];
            }
            pixels[at] = (byte)((sum + 2) / 4);
        }
        return (pixels, halfWidth, halfHeight);
    }
}
