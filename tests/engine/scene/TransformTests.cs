/*
 * Checks transforms and rectangles by worked numbers: world values composed from parents, Euler
 * angles against quaternions, anchored layout, and the swap of a plain transform for a rectangle.
 * Objects come from the inherited Add, and no frame is stepped between a change and the read that
 * checks it. The properties must therefore be up to date as soon as they are read.
 */
namespace Ludo.Tests;

public class TransformTests : WorldTest
{
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldSpaceFollowsTheParentsAndSurvivesAMove()
    {
        var parent = Add<Transform>();
        var child = Add<Transform>(parent: parent);
        child.LocalPosition = new(1, 0, 0);
        AssertNear(new(1, 0, 0), child.Position);

        (parent.LocalPosition, parent.LocalEulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2));
        // The child's (1, 0, 0) is doubled to (2, 0, 0), turned 90 degrees about z to (0, 2, 0),
        // then moved by 10 along x.
        AssertNear(new(10, 2, 0), child.Position);

        child.SetParent(null);
        AssertNear(new(10, 2, 0), child.LocalPosition);
        AssertNear(new(0, 0, 90), child.LocalEulerAngles);
        AssertNear(new(2), child.LocalScale);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(Add<Transform>(parent: parent)));
    }

    /// <summary>
    /// Raw angles are compared, so 330 must come back as 330 and not as -30, though both turn
    /// alike. At x = 90 the y and z turns share one axis, and the split must still give z = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 330)]
    [InlineData(20, 200, 45)]
    [InlineData(300, 10, 180)]
    [InlineData(90, 40, 0)]
    public void AnglesComeBackFromTheirRotation(float x, float y, float z) =>
        Assert.True(Vector3.Distance(new(x, y, z), Euler.FromRotation(Euler.ToRotation(new(x, y, z)))) < 0.1f);

    [Theory]
    [InlineData(0, 0, 330)]
    [InlineData(20, 200, 45)]
    [InlineData(-75, 10, 180)]
    [InlineData(90, 40, 720)]
    public void AnglesTurnAsTheFrameworksYawPitchAndRoll(float x, float y, float z)
    {
        var (turned, expected) = (Euler.ToRotation(new(x, y, z)), Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z)));
        // A quaternion and its negative turn alike but lie 2 apart here, so the sign has to match
        // as well.
        Assert.True(Vector4.Distance(expected.AsVector4(), turned.AsVector4()) < 1e-6f, $"{turned} against {expected}");
    }

    [Fact]
    public void AnchorsHoldRectanglesToAResizedParent()
    {
        var parent = Add<RectTransform>();
        var (filling, corner) = (Add<RectTransform>(parent: parent), Add<RectTransform>(parent: parent));
        filling.Stretch();
        filling.OffsetMin = new(10, 20);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new(-5, -5);

        parent.SizeDelta = new(400, 200);
        Assert.Equal(new(390, 180), filling.Size);
        // The parent's upper right corner is (200, 100) from its centre, less the 5 on both axes.
        Assert.Equal(new(195, 95, 0), corner.LocalPosition);

        corner.LocalPosition = Vector3.Zero;
        Assert.Equal(new(-200, -100), corner.AnchoredPosition);
    }

    [Fact]
    public void ARectangleTakesThePlaceOfAPlainTransform()
    {
        var root = Add<Transform>();
        var (middle, _) = (Add<Transform>(parent: root), Add<Transform>(parent: root));
        var leaf = Add<Transform>(parent: middle);
        middle.LocalPosition = new(5, 6, 7);

        var rect = middle.GameObject.AddComponent<RectTransform>();
        // The rectangle must keep the first place among the siblings and take over the leaf.
        Assert.Equal((rect, rect, 2), (root.GetChild(0), leaf.Parent, root.ChildCount));
        Assert.Equal(new(5, 6, 7), leaf.Position);
    }
}
