/*
 * Checks what each kind of tween writes to its component: scale, alpha, colour, size, position,
 * rotation, text or a point on a path. Tests start tweens through the static Begin methods, or set
 * path components up by hand, and compare the component's own properties afterwards. Options set
 * on the tween that Begin returns must be in place before the frames that follow. Where no step is
 * taken, the value has to be written by Begin or Sample itself.
 */
using Kinetra;
using Ludo.UI;

namespace Praxon.Tests;

public class TweenValueTests : WorldTest
{
    [Fact]
    public void AScaleShowsItsStartAtOnceAndAnAlphaOnlyAfterTheDelay()
    {
        var image = Add<Image>();
        var child = Add<Image>(parent: image.Transform);
        // Red shows that the tween writes the child's alpha and leaves its other channels alone.
        child.Color = new(1, 0, 0);
        kTweenScale.Begin(image.GameObject, Vector3.Zero, Vector3.One, 1, 0.5f);
        kTweenAlpha.Begin(image.GameObject, 0, 1, 1, 0.5f)!.includeChildren = true;
        // These two frames use up the delay of 0.5 s; the third is the first to move the alpha, to
        // 0.25.
        Step(2, 0.25);
        Assert.Equal((Vector3.Zero, 1), (image.Transform.LocalScale, image.Color.A));
        Step(1, 0.25);
        Assert.Equal((0.25f, new Color(1, 0, 0, 0.25f)), (image.Color.A, child.Color));
    }

    [Fact]
    public void WithoutADurationEveryKindShowsItsEndBeforeItsFirstFrame()
    {
        var (image, sprite, camera) = (Add<Image>(), Add<SpriteRenderer>(), Add<Camera>());
        var (element, rect) = (image.GameObject.AddComponent<LayoutElement>(), (RectTransform)image.Transform);
        kTweenAlphaCanvasGroup.Begin(image.GameObject, 1, 0.5f, 0, 0);
        kTweenColor.Begin(image.GameObject, Color.White, Color.Black, 0, 0);
        kTweenImage.Begin(image, 0, 0.25f, 0, 0);
        kTweenLayoutElement.Begin(image.GameObject, 0, 30, 0, 0);
        kTweenRect.Begin(rect, Vector2.Zero, new(4, 5), 0, 0);
        kTweenPosition.Begin(image.GameObject, Vector3.Zero, new(1, 2, 3), 0, 0);
        // Colour goes before alpha on the same sprite, and the expected result is black at alpha
        // 0.5.
        TweenColor.Begin(sprite.GameObject, Color.White, Color.Black, 0, 0);
        kTweenAlphaSprite.Begin(sprite.GameObject, 1, 0.5f, 0, 0);
        kTweenPosition.Begin(sprite.GameObject, Vector3.Zero, new(1, 2, 3), 0, 0);
        kTweenSizeCamera.Begin(camera.GameObject, 1, 9, 0, 0);

        // The test adds no CanvasGroup itself; the tween's Begin has to provide it.
        Assert.Equal(
            (0.5f, Color.Black, 0.25f),
            (image.GetComponent<CanvasGroup>()!.Alpha, image.Color, image.FillAmount));
        // On an interface element the position tween drops z, so 3 becomes 0, while the sprite
        // below keeps it.
        Assert.Equal(
            (30, new Vector2(4, 5), new Vector3(1, 2, 0)),
            (element.PreferredHeight, rect.SizeDelta, rect.LocalPosition));
        Assert.Equal((new Color(0, 0, 0, 0.5f), new Vector3(1, 2, 3)), (sprite.Color, sprite.Transform.LocalPosition));
        Assert.Equal(9, camera.OrthographicSize);
        // The wrong image type only causes a warning; the fill amount was still set to 0.25.
        Assert.Equal(["[kTweenImage] To use tween the image type must be [Image.Type.Filled]"], Warnings);
    }

    [Fact]
    public void APlainObjectTurnsTheLongWayButNotByTheInterfacesRotation()
    {
        var thing = new GameObject();
        kTweenRotation.Begin(thing, Vector3.Zero, new(0, 0, 90), 0, 0);
        Assert.Equal(Quaternion.Identity, thing.Transform.LocalRotation);
        // The angles themselves are interpolated, so half of 350 is 175. The short way round would
        // pass through 355.
        TweenRotation.Begin(thing, Vector3.Zero, new(0, 0, 350), 1, 0)!.Sample(0.5f, false);
        Assert.Equal(175, thing.Transform.LocalEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// 2.25 rounds half to even, giving 2.2. Trailing zeros, a minus sign before zero and exponents
    /// must not appear.
    /// </summary>
    [Theory]
    [InlineData(2.25f, 1, "2.2")]
    [InlineData(3f, 2, "3")]
    [InlineData(-0.2f, 0, "0")]
    [InlineData(12345678f, 0, "12345678")]
    public void ALabelShowsTheShortestTextOfTheRoundedNumber(float value, int digits, string shown)
    {
        var label = Add<Text>();
        kTweenText.Begin(label, 0, value, 1, 0)!.digits = digits;
        StepSeconds(1.1);
        Assert.Equal(shown, label.Content);
    }

    [Fact]
    public void PathsCoverTheirPartOfTheCurveAndPassThroughTheirPoints()
    {
        var (bezier, loop, tooShort) = (Add<Bezier>(), Add<kTweenPath>(), Add<kTweenPath>());
        (bezier.path, bezier.to) = ([new(0, 0, 0), new(0, 8, 0), new(8, 8, 0), new(8, 0, 0)], 0.5f);
        // The last point repeats the first, which closes the square. After 0.5 s, half of its four
        // sides are done, at (4, 4).
        loop.path = [new(0, 0, 0), new(4, 0, 0), new(4, 4, 0), new(0, 4, 0), new(0, 0, 0)];
        tooShort.path = [Vector3.One];
        Step(2, 0.25);
        Assert.Equal(new(4, 4, 0), loop.Transform.LocalPosition);
        // This is the middle of the first side. The closed path takes (0, 4) as the point before
        // it, and the neighbours at y = 4 bend the curve to y = -(4 + 4) / 16 = -0.5.
        Assert.Equal(new(2, -0.5f, 0), loop.GetCRSPoint(0.125f));
        Step(3, 0.25);
        // The Bezier stops at parameter 0.5: x is (3 * 8 + 8) / 8 = 4 and y is (3 * 8 + 3 * 8) / 8
        // = 6. A path of one point does not move its object.
        Assert.Equal(
            (new Vector3(4, 6, 0), Vector3.Zero),
            (bezier.Transform.LocalPosition, tooShort.Transform.LocalPosition));
    }
}
