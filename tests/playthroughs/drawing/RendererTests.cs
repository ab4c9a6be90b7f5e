/*
 * Draws small scenes through the engine's own renderer and checks the pixels that come out, and in
 * several tests the bytes or textures held on the device. A test places things with Show or Box,
 * or builds a mesh, then calls Look for the picture of a frame and compares single pixels or
 * counts of them. The camera from the constructor maps world units to screen pixels, so
 * coordinates given to Show can be used to read the picture. Tests of memory call Look once before
 * taking their baseline, so that what an earlier frame needs is not counted as growth.
 */
using System.Runtime.CompilerServices;

namespace Praxon.Playthroughs;

/// <summary>The screen is 100 pixels square, and a world unit is a pixel of it.</summary>
public sealed class RendererTests : PictureTest
{
    private static readonly Color32 Red =
        new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255), Black = new(0, 0, 0);

    private readonly Camera camera;
    /// <summary>
    /// Gives each shown sprite the next sorting order, so what a test adds later is drawn over what
    /// it added before. Tests with overlapping sprites or stencils depend on that order.
    /// </summary>
    private int boxes;

    public RendererTests() : base(100, 100) => camera = AddCamera();

    /// <summary>
    /// The alpha of 128 is about 0.502. Normal gives red 100 + (200 - 100) × 0.502 = 150, and
    /// additive 100 + 200 × 0.502 = 200. Multiply gives 100 × (0.498 + 0.502 × 200 / 255) = 89, and
    /// screen 100 + 100 × (1 - 100 / 255) = 161. Where the source has no green or blue, normal and
    /// multiply halve the background while additive and screen leave it.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Normal, 150, 50, 100)]
    [InlineData(BlendMode.Additive, 200, 100, 200)]
    [InlineData(BlendMode.Multiply, 89, 50, 100)]
    [InlineData(BlendMode.Screen, 161, 100, 200)]
    public void AHalfTransparentColourBlendsByItsMode(BlendMode mode, byte red, byte green, byte blue)
    {
        camera.BackgroundColor = new Color32(100, 100, 200, 5);
        Box(new Rect(0, 0, 100, 100), new Color32(200, 0, 0, 128)).Material.Blend = mode;

        Look().Expect(50, 50, new Color32(red, green, blue));
    }

    [Fact]
    public void AnEnlargedSpriteHasNoDarkFringe()
    {
        camera.BackgroundColor = Color.White;
        var dot = new Texture2D(3, 3);
        // Only the middle texel is white, and its neighbours stay clear. Enlarging blends between
        // them, so on a white background a pixel that is not white can only come from the hidden
        // colour of the clear texels.
        dot.SetPixel(1, 1, Color32.White);
        Show(dot, new Rect(0, 0, 100, 100));

        var picture = Look();
        picture.Expect(picture.Count(pixel => !Picture.AreAlike(pixel, Color32.White)) == 0);
    }

    [Fact]
    public void AnAlphaOnlyTextureDrawsAsItsFullCopyWouldInAQuarterOfTheBytes()
    {
        camera.BackgroundColor = new Color32(40, 80, 120);
        // An odd width, whose rows of one byte a pixel are not four bytes long.
        var (full, alphaOnly) = (new Texture2D(5, 3), new Texture2D(5, 3) { IsAlphaOnly = true });
        for (var x = 0; x < 5; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                // The alphas differ from texel to texel, so a shifted or skewed row would show.
                // The last one, 4 × 60 + 2 × 10 = 260, does not fit a byte and is cut to 4 by an
                // unchecked cast; both textures take the same value.
                full.SetPixel(x, y, Color32.White with { A = (byte)(x * 60 + y * 10) });
                alphaOnly.SetPixel(x, y, full.GetPixel(x, y));
            }
        }
        Look();
        var before = BytesOnDevice;
        Show(full, new Rect(0, 0, 50, 100));
        Show(alphaOnly, new Rect(50, 0, 50, 100));

        var picture = Look();
        // Walks the left half row by row and compares each pixel with the one 50 to its right,
        // where the other texture is drawn at the same size.
        picture.Expect(Enumerable.Range(0, 50 * 100)
            .All(at => Picture.AreAlike(picture[at % 50, at / 50], picture[at % 50 + 50, at / 50], 1)));
        // Two halves that were both blank would match as well, so this makes sure that the alpha
        // really varies across the picture.
        picture.Expect(!Picture.AreAlike(picture[5, 50], picture[45, 50]));
        // Four bytes a pixel for the full texture and one for the other: 60 + 15 = 75 bytes more.
        Assert.Equal(before + 5 * 3 * 4 + 5 * 3, BytesOnDevice);
    }

    [Fact]
    public void AFinePatternShrinksToItsAverage()
    {
        Show(Stripes(), new Rect(0, 0, 37, 37));

        var picture = Look();
        // One screen pixel covers almost 14 texels, over three periods of the stripes, so a true
        // average is mid grey. The count must equal the square's 1369 pixels, so a single pixel
        // that sampled a stripe fails the test.
        picture.Expect(picture.Count(pixel => Picture.AreAlike(pixel, new Color32(128, 128, 128), 8)) == 37 * 37);
    }

    [Fact]
    public void APatternFirstDrawnWhileMipmapsWaitIsSampledThenShrinksToItsAverageFromTheNextFrame()
    {
        Show(Stripes(), new Rect(0, 0, 37, 37));

        PostponesMipmaps = true;
        var first = Look();
        // Pure white can only come from single texels, as an average over the stripes would be
        // grey.
        first.Expect(first.Count(pixel => Picture.AreAlike(pixel, Color32.White)) > 0
            && first.Count(pixel => Picture.AreAlike(pixel, Black)) > 0);
        // Still waiting, a texture used again keeps what it was drawn with.
        var again = Look();
        again.Expect(again.Count(pixel => Picture.AreAlike(pixel, Color32.White)) > 0);

        // No frame is allowed in between: the first one after the wait ends must already show the
        // average.
        PostponesMipmaps = false;
        var picture = Look();
        picture.Expect(picture.Count(pixel => Picture.AreAlike(pixel, new Color32(128, 128, 128), 8)) == 37 * 37);
    }

    [Fact]
    public void APictureGivenMipmapsAfterItWasDrawnKeepsItsPixelsThoughItLetThemGo()
    {
        var stripes = Stripes();
        (stripes.Mipmaps, stripes.IsReadable) = (false, false);
        Show(stripes, new Rect(0, 0, 37, 37));
        var sampled = Look();
        sampled.Expect(sampled.Count(pixel => Picture.AreAlike(pixel, Color32.White)) > 0);

        // By now the texture has been drawn as one that is not readable, so its mipmaps have to be
        // made without pixels supplied by the test. A lost picture, or one still sampled, would
        // miss the count of grey pixels.
        stripes.Mipmaps = true;
        var picture = Look();
        picture.Expect(picture.Count(pixel => Picture.AreAlike(pixel, new Color32(128, 128, 128), 8)) == 37 * 37);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATextureShowsItsChangesAndItsNewSize(bool isReadable)
    {
        // Ten texels go to one screen pixel, so the blocks written below at (700, 100) and (100,
        // 800) appear around (75, 15) and (15, 85).
        var texture = new Texture2D(1000, 1000) { Filter = FilterMode.Point, IsReadable = isReadable };
        texture.Fill(Red);
        Show(texture, new Rect(0, 0, 100, 100));
        Look().Expect(99, 99, Red);

        texture.SetPixels(new PixelRect(700, 100, 100, 100), [.. Enumerable.Repeat(Green, 100 * 100)]);
        texture.SetPixels(new PixelRect(100, 800, 100, 100), [.. Enumerable.Repeat(Blue, 100 * 100)]);
        var picture = Look();
        picture.Expect(75, 15, Green);
        picture.Expect(15, 85, Blue);
        // The rest of the texture must outlive the partial writes, also when it is not readable
        // and its pixels had left memory after the first upload.
        picture.Expect(50, 50, Red);

        Assert.Equal(isReadable, texture.HasPixels);

        // The loaded image is a single pixel, so the texture shrinks from 1000 a side beneath a
        // sprite that was made for the old bounds.
        texture.LoadImage(Texture2D.Solid(Blue).EncodeToPng());
        Look().Expect(50, 50, Blue);
    }

    [Fact]
    public void APictureThatIsOnlyDrawnSaysSoWhenReadAfterItsUploadUnlessItsPixelsAreKept()
    {
        var file = Texture2D.Solid(Green).EncodeToPng();
        var (drawn, readable) = (Texture2D.DecodeToDraw(file)!, Texture2D.Decode(file)!);
        drawn.Name = "leaf";
        Show(drawn, new Rect(0, 0, 50, 100));
        Show(readable, new Rect(50, 0, 50, 100));

        // Reading is refused only after the upload, so this frame has to come before the assertion
        // that GetPixel throws.
        var picture = Look();
        picture.Expect(25, 50, Green);
        picture.Expect(75, 50, Green);
        var error = Assert.Throws<InvalidOperationException>(() => drawn.GetPixel(0, 0));
        Assert.Contains("\"leaf\" is not readable", error.Message);
        Assert.Equal(Green, readable.GetPixel(0, 0));
        // The same read succeeds while the scope is held, although the pixels had already been let
        // go.
        using (drawn.KeepPixels()) Assert.Equal(Green, drawn.GetPixel(0, 0));
    }

    [Fact]
    public void ARestingPictureIsDrawnClearUntilAWorkerHasBroughtItBackAndRestsOnlyWhenNotShown()
    {
        var picture = Texture2D.DecodeToDraw(Texture2D.Solid(Green).EncodeToPng())!;
        var shown = Show(picture, new Rect(0, 0, 100, 100));
        Look().Expect(50, 50, Green);
        Assert.False(picture.Rest(), "it was drawn in the last frame");

        shown.Enabled = false;
        var before = BytesOnDevice;
        // Rest refuses a picture drawn in the last frame, so frames without it must pass before it
        // is asked again.
        Look();
        Look();
        Assert.True(picture.Rest());
        // The device's bytes are compared after one more frame, which gives the copy its chance to
        // leave.
        Look();
        Assert.True(BytesOnDevice < before, "its copy left the device");
        Assert.False(picture.HasPixels);

        shown.Enabled = true;
        // A resting picture is drawn clear, so the black background shows through. This frame also
        // asks for the picture back, which is what the wait below depends on.
        Look().Expect(50, 50, Black);
        Assert.False(picture.HasPixels, "the frame that shows it again does not decode it");
        WaitUntil(() => !picture.IsResting);
        Look().Expect(50, 50, Green);
        Assert.False(picture.HasPixels);
    }

    [Fact]
    public void APictureOnlyDrawnAtHalfItsSizeOrLessIsHeldHalvedAndLooksAsItsWholeCopyWould()
    {
        var file = Detailed().EncodeToPng();
        var (halved, whole) = (Texture2D.DecodeToDraw(file)!, Texture2D.Decode(file)!);
        // The readable copy needs mipmaps of its own, or it would be sampled at this size and
        // differ from the halved one.
        whole.Mipmaps = true;
        Look();
        var before = BytesOnDevice;
        Show(halved, new Rect(0, 0, 50, 100));
        Show(whole, new Rect(50, 0, 50, 100));

        var picture = Look();
        Assert.True(halved.IsHalvedOnDevice);
        Assert.False(whole.IsHalvedOnDevice, "a readable picture keeps its pixels, so halving would save nothing");
        // Four bytes a pixel, and a third more for the mipmaps: (16384 + 65536) × 4 × 4 / 3 =
        // 436906 in whole numbers. Held whole, the first picture would take four times its share.
        Assert.Equal(before + (128 * 128 + 256 * 256) * 4 * 4 / 3, BytesOnDevice);
        picture.Expect(Enumerable.Range(0, 50 * 100)
            .All(at => Picture.AreAlike(picture[at % 50, at / 50], picture[at % 50 + 50, at / 50], 2)));
    }

    [Fact]
    public void AHalvedPictureComesBackWholeWhenDrawnLargerAndWhenWritten()
    {
        var file = Detailed(opaque: true).EncodeToPng();
        var (enlarged, written) = (Texture2D.DecodeToDraw(file)!, Texture2D.DecodeToDraw(file)!);
        // At exactly half its size, which a projection's arithmetic does not quite give.
        var shown = Show(enlarged, new Rect(0, 0, 128, 128));
        Show(written, new Rect(50, 0, 50, 50));
        Look();
        Assert.True(enlarged.IsHalvedOnDevice && written.IsHalvedOnDevice);

        // At a scale of one, a texel covers a pixel, twice what the halved copy can give, so this
        // draw calls for the whole picture.
        shown.Transform.LocalScale = Vector3.One;
        Look();
        Assert.True(enlarged.IsHalvedOnDevice, "the halved copy is drawn until a worker has decoded the file");
        // The decoded pixels are in memory only between the worker's end and the next upload.
        // Waiting for them makes sure that the following frame is the one that swaps the copies.
        WaitUntil(() => enlarged.HasPixels);
        var picture = Look();
        Assert.False(enlarged.IsHalvedOnDevice);
        Assert.False(enlarged.HasPixels, "once on the device, the pixels go again");
        // The sprite's corner is at the origin and its scale is one, so screen pixel (10, 20)
        // shows the texel of the same numbers.
        picture.Expect(10, 20, Detailed(opaque: true).GetPixel(10, 20));

        // Writes one quarter of the texture, which lands on x 50 to 75 and y 0 to 25 of the
        // screen. Pixel (60, 10) is inside it, while (90, 40) shows that the unwritten part came
        // back from the file.
        written.SetPixels(new PixelRect(0, 0, 128, 128), [.. Enumerable.Repeat(Red, 128 * 128)]);
        var after = Look();
        Assert.False(written.IsHalvedOnDevice);
        after.Expect(60, 10, Red);
        after.Expect(!Picture.AreAlike(after[90, 40], Red));
    }

    [Fact]
    public void APictureDrawnSmallAndThenLargeInItsFirstFrameIsHeldWholeFromIt()
    {
        var picture = Texture2D.DecodeToDraw(Detailed(opaque: true).EncodeToPng())!;
        Show(picture, new Rect(0, 0, 50, 50));
        // Another texture sorted between the two sprites keeps them apart, so the frame meets the
        // picture first at 50 pixels, less than half its size, and then at its full 256.
        Box(new Rect(60, 60, 10, 10), Red);
        Show(picture, new Rect(0, 0, 256, 256));

        var seen = Look();
        Assert.False(picture.IsHalvedOnDevice, "the first draw alone would have it halved");
        Assert.False(picture.HasPixels, "nor is its file decoded again to make it whole");
        seen.Expect(10, 20, Detailed(opaque: true).GetPixel(10, 20));
    }

    [Fact]
    public void AHalvedPictureWhoseFileIsDamagedSaysSoOnceAndStaysHalved()
    {
        var file = Detailed(opaque: true).EncodeToPng();
        var picture = Texture2D.DecodeToDraw(file)!;
        picture.Name = "torn";
        var shown = Show(picture, new Rect(0, 0, 50, 50));
        Look();
        // Damages the file in place. The test relies on the texture going back to this same array
        // when it needs the whole picture.
        file.AsSpan().Clear();

        shown.Transform.LocalScale = Vector3.One;
        Look();
        const string Said = "\"torn\" cannot be read from its file again";
        WaitUntil(() => Host.Lines.Any(line => line.Text.Contains(Said)));
        var seen = Look();
        // Another frame at the large size gives the message a chance to be repeated, which the
        // count at the end would catch.
        Look();
        Assert.True(picture.IsHalvedOnDevice);
        seen.Expect(!Picture.AreAlike(seen[10, 20], Black));
        Assert.Single(Host.Lines, line => line.Text.Contains(Said));
    }

    [Fact]
    public void TheStencilTakesASpritesShapeNestsInvertsAndIsEmptyAgainNextFrame()
    {
        // The second texel stays clear, and alpha clipping keeps it from marking, so the sprite's
        // shape is the left half of its area.
        var leftHalf = new Texture2D(2, 1) { Filter = FilterMode.Point };
        leftHalf.SetPixel(0, 0, Color32.White);
        var all = new Rect(0, 0, 100, 100);
        var outer = Show(leftHalf, all);
        outer.SharedMaterial = Marking(new StencilState(1, StencilOp.Replace, CompareFunction.Always));
        // Nested mark: it passes only where bit 1 is already set and raises the value there to 3.
        // Its right half fails the test, so only the quarter within both shapes holds 3.
        Box(new Rect(0, 0, 100, 50), Color32.White).SharedMaterial =
            Marking(new StencilState(3, StencilOp.Replace, CompareFunction.Equal, 1, 3));
        // The three visible boxes read the marks and write none. Red passes wherever bit 1 is set,
        // green only where the value is 3 and over the red, and blue where bit 1 is missing.
        Box(all, Red).Material.Stencil = new StencilState(1, StencilOp.Keep, CompareFunction.Equal, 1, 0);
        Box(all, Green).Material.Stencil = new StencilState(3, StencilOp.Keep, CompareFunction.Equal, 3, 0);
        Box(new Rect(0, 90, 100, 10), Blue).Material.Stencil =
            new StencilState(1, StencilOp.Keep, CompareFunction.NotEqual, 1, 0);

        var picture = Look();
        picture.Expect(25, 25, Green);
        picture.Expect(25, 95, Red);
        picture.Expect(75, 25, Black);
        picture.Expect(75, 95, Blue);

        // Without the outer mark the nested one finds nothing to pass on. Green would still appear
        // here if the values of the last frame had stayed.
        outer.Enabled = false;
        Look().Expect(25, 25, Black);

        // Writes no colour, so a mark changes the stencil alone and is never seen itself.
        static Material Marking(StencilState stencil) =>
            new() { Stencil = stencil, AlphaClip = true, ColorMask = ColorChannels.None };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMaskClipsByWorldPosition(bool inverted)
    {
        var texture = new Texture2D(2, 1) { Filter = FilterMode.Point };
        texture.SetPixels(texture.Bounds, [Red, Green]);
        // Moves first and scales second, so world 50 to 100 becomes 0 to 1. (90, 90) maps to (0.8,
        // 0.8) on the green texel, and (60, 90) to (0.2, 0.8) on the red one, whose green channel
        // is zero.
        var overUpperRight = Matrix3x2.CreateTranslation(-50, -50) * Matrix3x2.CreateScale(1 / 50f);
        Box(new Rect(0, 0, 100, 100), Blue).Material.Mask =
            new TextureMask(texture) { WorldToUv = overUpperRight, Channel = ColorChannels.Green, Inverted = inverted };

        var picture = Look();
        var (inside, outside) = inverted ? (Black, Blue) : (Blue, Black);
        picture.Expect(90, 90, inside);
        picture.Expect(60, 90, outside);
        // Maps to (0.8, -0.8), beside the mask texture. It counts as outside, although stretching
        // the edge texel would have found green there.
        picture.Expect(90, 10, outside);
    }

    [Fact]
    public void ARenderTextureIsOnScreenInTheSameFrameAndReadsBackUprightWithStraightAlpha()
    {
        var target = new RenderTexture(50, 50);
        var studio = AddCamera();
        (studio.TargetTexture, studio.BackgroundColor, studio.CullingMask, studio.Depth) =
            (target, Color.Clear, 1 << 5, 9);
        // Layer 5 is seen by the studio camera alone, since the main one is limited to layer 0.
        // The box can reach the screen only through the render texture, and (25, 75) stays blue.
        Box(new Rect(0, 50, 50, 50), new Color32(255, 128, 0, 128)).GameObject.Layer = 5;
        camera.CullingMask = 1;
        camera.BackgroundColor = Blue;
        var view = Add<MeshRenderer>();
        (view.Mesh, view.SharedMaterial) = (new Mesh(), new Material { MainTexture = target });
        view.Mesh.AddQuad(new Rect(50, 0, 50, 50), Color32.White, new Rect(0, 0, 1, 1));

        var picture = Look();
        // Half of the box's colour over blue: 255 × 0.502 = 128, 128 × 0.502 = 64 and 255 × 0.498
        // = 127. Applying alpha twice would make it darker.
        picture.Expect(60, 40, new Color32(128, 64, 127));
        picture.Expect(60, 10, Blue);
        picture.Expect(25, 75, Blue);

        var read = new Picture(target.ReadPixels());
        // The studio camera fits 100 units into 50 pixels, so the box fills x 0 to 25 and y 25 to
        // 50. The colour must come back undivided by its alpha, not as 128, 64, 0.
        read.Expect(10, 40, new Color32(255, 128, 0, 128));
        read.Expect(10, 10, default(Color32));
    }

    [Fact]
    public void ARenderTextureGetsItsStencilWithTheFirstPassThatMasks()
    {
        camera.CullingMask = 1;
        Look();
        var (bytes, textures) = (BytesOnDevice, TexturesOnDevice);
        var target = new RenderTexture(50, 50);
        var studio = AddCamera();
        (studio.TargetTexture, studio.BackgroundColor, studio.CullingMask, studio.Depth) =
            (target, Color.Clear, 1 << 5, 9);
        Box(new Rect(0, 0, 100, 100), Red).GameObject.Layer = 5;
        Look();
        // Colour alone takes 10000 bytes. The target counts among the textures, so it is left out
        // of the number of one-pixel ones.
        Assert.Equal(50 * 50 * 4, BeyondSolids(texturesForTargets: 1));

        var marking = Box(new Rect(0, 0, 50, 100), Color32.White);
        (marking.GameObject.Layer, marking.SharedMaterial) = (5, new Material
        {
            Stencil = new StencilState(1, StencilOp.Replace, CompareFunction.Always),
            ColorMask = ColorChannels.None,
        });
        var masked = Box(new Rect(0, 0, 100, 100), Green);
        (masked.GameObject.Layer, masked.Material.Stencil) =
            (5, new StencilState(1, StencilOp.Keep, CompareFunction.Equal, 1, 0));
        Look();

        // The stencil adds as much again, and no further texture is counted for it.
        Assert.Equal(50 * 50 * 4, BeyondSolids(texturesForTargets: 0));
        var read = new Picture(target.ReadPixels());
        read.Expect(10, 25, Green);
        read.Expect(40, 25, Red);

        // What the device took since the last call, without the one-pixel textures of the boxes.
        long BeyondSolids(int texturesForTargets)
        {
            // Each box brings a texture of 4 bytes. In the first call two textures are new, one of
            // them the target, so 4 × (2 - 1) is taken off; in the second, both are boxes and 8 is
            // taken off. The baseline then moves on for the next call.
            var grown = BytesOnDevice - bytes - 4 * (TexturesOnDevice - textures - texturesForTargets);
            (bytes, textures) = (BytesOnDevice, TexturesOnDevice);
            return grown;
        }
    }

    [Fact]
    public void TexturesLeaveTheDeviceWhenDestroyedOrNoLongerReferredTo()
    {
        Look();
        var before = TexturesOnDevice;
        var destroyed = Box(new Rect(0, 0, 50, 50), Red);
        var dropped = Box(new Rect(50, 50, 50, 50), Green);
        Look();
        Assert.Equal(before + 2, TexturesOnDevice);

        LudoObject.DestroyImmediate(destroyed.Sprite!.Texture);
        Look().Expect(25, 25, Black);
        Assert.Equal(before + 1, TexturesOnDevice);

        // The order matters: a step lets the engine drop what it still holds of the sprite, then
        // the collector and finalizers run, and a further frame passes before the count is read.
        dropped.Sprite = null;
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Look();
        Assert.Equal(before, TexturesOnDevice);
    }

    /// <summary>Two white columns, two black, across a picture large enough to need its mipmaps when shrunk.</summary>
    /// <summary>256 pixels square, no two rows or columns alike; half transparent in places unless opaque.</summary>
    private static Texture2D Detailed(bool opaque = false)
    {
        var detailed = new Texture2D(256, 256);
        // The factors 7 and 13 are odd, so the products wrapped to a byte do not repeat within 256
        // columns or rows. Texel (10, 20) is 70, 4, 150. Unless opaque, each third column takes
        // its alpha from y % 200.
        detailed.SetPixels(detailed.Bounds, [.. Enumerable.Range(0, 256 * 256).Select(i => (x: i % 256, y: i / 256))
            .Select(at => new Color32((byte)(at.x * 7), (byte)(at.y * 13), (byte)((at.x + at.y) * 5),
                opaque || at.x % 3 != 0 ? (byte)255 : (byte)(at.y % 200)))]);
        return detailed;
    }

    /// <summary>
    /// The width of 512 is a multiple of 4, so i % 4 starts afresh with each row and the stripes
    /// stand upright.
    /// </summary>
    private static Texture2D Stripes()
    {
        var stripes = new Texture2D(512, 512) { Mipmaps = true };
        stripes.SetPixels(
            stripes.Bounds, [.. Enumerable.Range(0, 512 * 512).Select(i => i % 4 < 2 ? Color32.White : Black)]);
        return stripes;
    }

    /// <summary>
    /// The orthographic size is half the visible height, so 50 around the centre (50, 50) shows
    /// world 0 to 100.
    /// </summary>
    private static Camera AddCamera()
    {
        var made = Add<Camera>();
        (made.OrthographicSize, made.Transform.Position) = (50, new Vector3(50, 50, -10));
        return made;
    }

    // Never inlined, so that the test's own frame holds no reference to the texture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private SpriteRenderer Box(Rect area, Color32 color) => Show(Texture2D.Solid(color), area);

    /// <summary>
    /// The sprite has its pivot in the corner and one pixel to a unit, so area.Min places it and
    /// area.Size / texture.Size stretches it: 37 / 512 for the stripes, 100 for a solid pixel.
    /// </summary>
    private SpriteRenderer Show(Texture2D texture, Rect area)
    {
        var shown = Add<SpriteRenderer>();
        (shown.Sprite, shown.SortingOrder) = (new Sprite(texture, texture.Bounds, Vector2.Zero, 1), boxes++);
        (shown.Transform.Position, shown.Transform.LocalScale) =
            (new Vector3(area.Min, 0), new Vector3(area.Size / texture.Size, 1));
        return shown;
    }
}
