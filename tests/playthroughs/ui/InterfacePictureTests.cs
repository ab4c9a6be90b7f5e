/*
 * Builds small interface trees from YAML, renders them and checks the pixels: single samples where
 * position matters, counts of a colour where area does. Show hangs each tree under one shared
 * canvas, so a later tree is drawn over an earlier one. Look takes a new picture, so it is called
 * again after a component changes.
 */
using Ludo.UI;

namespace Praxon.Playthroughs;

/// <summary>Images, masks and holes by their pixels. The canvas's middle is the pixel (100, 100).</summary>
public sealed class InterfacePictureTests() : PictureTest(200, 200)
{
    private static readonly Color32 Black = new(0, 0, 0), White = new(255, 255, 255), Red = new(255, 0, 0);

    /// <summary>The quarters are upper right, lower right, lower left and upper left.</summary>
    [Theory]
    [InlineData("fillMethod: horizontal, fillOrigin: left, fillAmount: 0.5", "..##")]
    [InlineData("fillMethod: vertical, fillOrigin: top, fillAmount: 0.5", "#..#")]
    [InlineData("fillMethod: radial, fillOrigin: top, fillAmount: 0.75", "###.")]
    [InlineData("fillMethod: radial, fillOrigin: right, fillClockwise: false, fillAmount: 0.25", "#...")]
    [InlineData("fillAmount: 0", "....")]
    public void AFilledImageShowsItsPart(string fill, string quarters)
    {
        Show($"Image: {{type: filled, {fill}}}");
        var picture = Look();
        // Each sample lies 25 pixels from the middle on both axes, inside an image that spans 50
        // to 150. Three quarters clockwise from the top leave only the upper left empty: "###.".
        var seen = new[] { picture[125, 125], picture[125, 75], picture[75, 75], picture[75, 125] };
        Assert.Equal(quarters, string.Concat(seen.Select(pixel => pixel == White ? '#' : '.')));
    }

    [Fact]
    public void ASlicedImageKeepsItsBorderAndGroupsFadeIt()
    {
        var frame = new Texture2D(30, 30);
        frame.Fill(Red);
        frame.SetPixels(new PixelRect(10, 10, 10, 10), Enumerable.Repeat(White, 100).ToArray(), topDown: false);
        WriteResource("frame.png", frame.EncodeToPng());
        WriteResource("frame.sprite", "{border: 10, filter: point}");
        var image = Show("{size: [180, 60], Image: {sprite: frame, type: sliced}, CanvasGroup: {alpha: 1}}");
        // Borders keep their 10 pixels while the centre stretches: 180 - 20 by 60 - 20.
        Assert.Equal(160 * 40, Look().Count(pixel => pixel == White));

        image.GetComponent<CanvasGroup>()!.Alpha = 0.5f;
        // The image starts at x = 10, so 12 is in the red border, at half strength over black.
        Look().Expect(12, 100, new Color32(128, 0, 0));
    }

    [Fact]
    public void EightNestedMasksAllCutAndLeaveNoMarkForWhatFollows()
    {
        var tree = "{size: 400, Image: {color: red}}";
        for (var level = 0; level < Masking.MaxDepth; level++)
            tree = $"{{position: [5, 0], Image: , Mask: {{showMaskGraphic: false}}, children: {{In: {tree}}}}}";
        Show(tree);
        Show("{position: [-90, 0], size: 10, Image: , Mask: {showMaskGraphic: false}, children: {In: {size: 400, Image: }}}");

        var picture = Look();
        // Eight steps of 5 put the innermost mask at 90 to 190, while the outermost ends at 155,
        // which leaves 65 columns. The later mask trims its child to 10 by 10.
        Assert.Equal((65 * 100, 100), (picture.Count(pixel => pixel == Red), picture.Count(pixel => pixel == White)));
    }

    [Theory]
    [InlineData("Image: {enabled: false}", 200 * 200)]
    [InlineData("Image: {raycastTarget: false}, Mask: {showMaskGraphic: false}", 100 * 100)]
    public void AHoleIsCutOutOfItsOverlayAndLetsTapsThrough(string around, int overlayArea)
    {
        var (button, clicks) = (Show("{size: 200, Image: , Button: {hoverTint: white, pressedTint: white}}"), 0);
        button.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var hole = Show($$$"""
            { {{{around}}}, children: {Hole: {size: 40, Image: {color: black}, Hole: {showMaskGraphic: false},
              children: {Dim: {size: 400, HoleImage: {color: red} } } } } }
            """).GetComponentInChildren<Hole>()!;

        Assert.Equal(overlayArea - 40 * 40, Look().Count(pixel => pixel == Red));
        Look().Expect(100, 100, White);
        Tap(new Vector2(100, 100));
        // The hole spans 80 to 120, so this tap lands on the red overlay, which must keep it from
        // the button.
        Tap(new Vector2(130, 100));
        Assert.Equal(1, clicks);

        hole.showMaskGraphic = true;
        Look().Expect(100, 100, Black);

        // Without the hole the overlay closes, so red fills the whole area and the count stays at
        // 1.
        hole.Enabled = false;
        Tap(new Vector2(100, 100));
        Assert.Equal((overlayArea, 1), (Look().Count(pixel => pixel == Red), clicks));
    }

    private GameObject Show(string yaml) =>
        Spawn(yaml, (GameObject.FindComponent<Canvas>() ?? Add<Canvas>()).Transform);
}
