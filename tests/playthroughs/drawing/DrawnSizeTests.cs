using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>
/// A game's camera: a world unit is a hundred pixels of a screen of 1136 by 640, looking from off its centre.
/// </summary>
public sealed class DrawnSizeTests
{
    private static readonly Matrix4x4 Projection = Matrix4x4.CreateTranslation(-0.37f, 0.21f, 10)
        * Matrix4x4.CreateOrthographicOffCenter(-5.68f, 5.68f, -3.2f, 3.2f, 0.3f, 1000);

    private static readonly GlSurface Screen = new(0, 1136, 640);

    [Theory]
    [InlineData(1.28f, 1.28f, 30, true)] // exactly half of 256 pixels, turned, which the arithmetic does not quite give
    [InlineData(1.2f, 0.6f, 0, true)]
    [InlineData(1.3f, 1.28f, 0, false)]
    [InlineData(2.56f, 0.3f, 45, true)] // stretched one way and squeezed the other: the area decides
    public void APictureCountsAsDrawnAtHalfItsSizeByTheAreaOfEachTriangle(
        float width, float height, float degrees, bool isAtMost)
    {
        var picture = new Texture2D(256, 256);
        var geometry = new Mesh();
        var corners = geometry.AddVertices(4);
        var place = Matrix3x2.CreateScale(width, height) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(1.234f, -0.567f);
        Vector2[] uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (var i = 0; i < 4; i++) corners[i] = new(Vector2.Transform(uvs[i], place), Color32.White, uvs[i]);
        geometry.AddTriangles([0, 1, 2, 0, 2, 3]);
        var batch = new DrawBatch(new DrawState(picture, default, default, default, false, null), 0, 6);

        Assert.Equal(isAtMost,
            DrawnSize.IsAtMost(GlTextures.HalvedUpTo, batch, picture, geometry, Projection, Screen));
    }
}
