/*
 * Tests the conversion of textures and render targets to Base64 and back. Pictures make the round
 * trip and are compared by pixel, while input that is no picture must give null and log its
 * errors. A small display stands behind the render target test and supplies known pixels.
 */
namespace Praxon.Tests;

public class TransferTests : WorldTest
{
    private static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 128);

    [Fact]
    public void APictureSurvivesBase64()
    {
        var texture = new Texture2D(64, 32);
        texture.Fill(Red);
        // One half-transparent pixel away from the corner and the diagonal would betray a flipped
        // or turned picture, or a lost alpha.
        texture.SetPixel(3, 1, Blue);

        var sprite = OrviaTransfer.Base64ToSprite(OrviaTransfer.Texture2dToBase64(texture))!;
        Assert.Equal(texture.Pixels.ToArray(), sprite.Texture.Pixels.ToArray());
        Assert.Equal(new Vector2(0.64f, 0.32f), sprite.Bounds.Size);
    }

    [Theory]
    [InlineData("not Base64!")]
    [InlineData("bm8gaW1hZ2U=")]
    [InlineData(null)]
    public void WhatIsNoPictureGivesNoSprite(string? text)
    {
        Assert.Null(OrviaTransfer.Base64ToSprite(text));
        Assert.Equal(2, Log.Count(line => line.StartsWith("格式轉換發生錯誤發生錯誤")));
    }

    [Fact]
    public void ARenderTargetIsResampledToTheSizeAsked()
    {
        Host.Display = new RedBelowBlue();
        var small = OrviaTransfer.Base64ToTexture2D(
            OrviaTransfer.RenderTextureToBase64(new RenderTexture(8, 8), 2, 4))!;
        // Rows count from the bottom, so of the four rows 1 is still red and 3 is blue. A width of
        // 0 gives null.
        Assert.Equal((2, 4, Red, Blue), (small.Width, small.Height, small.GetPixel(1, 1), small.GetPixel(1, 3)));
        Assert.Null(OrviaTransfer.RenderTextureToTexture2D(new RenderTexture(8, 8), 0, 4));
    }

    private sealed class RedBelowBlue : IDisplay
    {
        public (int Width, int Height) Size => (8, 8);

        public float Dpi => Screen.StandardDpi;

        public void Draw(DrawList list) { }

        public void ReadPixels(RenderTexture source, Span<Color32> pixels)
        {
            pixels.Fill(Blue);
            // The first half of the pixels is the lower half of the picture: 32 of 64, or rows 0
            // to 3.
            pixels[..(pixels.Length / 2)].Fill(Red);
        }
    }
}
