/*
 * Checks drawn text pixel by pixel on the player's renderer. One test compares a glyph on the
 * screen with its pixels in the atlas, at three screen sizes; the other reads the colours down the
 * middle of an outlined, shadowed stroke. Both add their text to the canvas made in the
 * constructor and call Look for the picture.
 */
using Ludo.UI;

namespace Praxon.Playthroughs;

public sealed class TextPictureTests : PictureTest
{
    private readonly Canvas canvas;

    public TextPictureTests() => canvas = Add<Canvas>();

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    public void AGlyphReachesTheScreenPixelForPixel(int width, int height)
    {
        ResizeScreen(width, height);
        canvas.GameObject.AddComponent<CanvasScaler>().ScaleMode = ScaleMode.ScaleWithScreenSize;
        var text = Add<Text>(parent: canvas.Transform);
        (text.Content, text.RectTransform.AnchoredPosition) = ("鬱", new Vector2(10.3f, 20.6f));
        Step();
        // The glyphs are only drawn, and would leave memory with their upload.
        var atlas = (Texture2D)text.MainTexture!;
        using var kept = atlas.KeepPixels();
        var picture = Look();

        // Any resampling would smear the strokes, and so change how many pixels are bright and how many are faint.
        var rasterised = atlas.Pixels.ToArray().Select(pixel => pixel.A).Where(alpha => alpha > 0).Order();
        var ground = picture[0, 0];
        // Undoes the blend of white over the ground to get the glyph's alpha back: on a ground of
        // 55, alpha 128 is drawn as 155, and (155 - 55) * 255 / 200 gives 127.
        var shown = picture.Pixels.ToArray().Where(pixel => pixel != ground)
            .Select(pixel => (pixel.R - ground.R) * 255 / (255 - ground.R)).Order();
        // Both lists are in rising order, so reversing them pairs the brightest with the
        // brightest. Zip stops at the shorter one, which drops faint pixels that were rounded into
        // the ground.
        var errors = rasterised.Reverse().Zip(shown.Reverse(), (a, b) => Math.Abs(a - b)).ToList();
        picture.Expect(errors.Count > 100 && errors.Max() <= 2);
    }

    [Fact]
    public void TheOutlineSurroundsTheLettersAndTheShadowFallsBehindBoth()
    {
        var text = Add<Text>(parent: canvas.Transform);
        (text.Content, text.FontSize, text.Alignment) = ("一", 100, TextAnchor.MiddleCenter);
        (text.OutlineWidth, text.OutlineColor) = (4, new Color(1, 0, 0));
        (text.ShadowOffset, text.ShadowColor) = (new Vector2(0, -5), new Color(0, 0, 1));
        var picture = Look();

        // Row 0 is the lowest, so this takes the rows from the top down. Blended and background
        // pixels add nothing, which the ranges in the pattern allow for; one match is
        // ooooTTTTTTTToooosssss.
        var downwards =
            Enumerable.Range(0, picture.Height).Select(y => picture[picture.Width / 2, picture.Height - 1 - y] switch
        {
            (255, 0, 0, _) => "o",
            (255, 255, 255, _) => "T",
            (0, 0, 255, _) => "s",
            _ => "",
        });
        Assert.Matches("^o{3,4}T{6,9}o{3,4}s{4,5}$", string.Concat(downwards));
    }
}
