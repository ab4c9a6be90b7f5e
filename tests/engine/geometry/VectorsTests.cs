/*
 * Compares the in-place Vectors.Transform overloads with System.Numerics for a 3D and a 2D matrix,
 * within a small rounding tolerance.
 */
namespace Ludo.Tests;

public class VectorsTests
{
    [Fact]
    public void TheWrittenOutTransformsPlacePointsAsTheFrameworksDo()
    {
        // Turned, scaled unevenly and moved, so that a row swapped for a column shows.
        var space = Matrix4x4.CreateFromYawPitchRoll(0.3f, -1.1f, 2.2f) * Matrix4x4.CreateScale(1.5f, -0.5f, 3)
            * Matrix4x4.CreateTranslation(4, -7, 2);
        var plane = Matrix3x2.CreateRotation(0.8f) * Matrix3x2.CreateScale(2, 0.25f) * Matrix3x2.CreateTranslation(-3, 5);
        // The origin shows the translation alone, and the other points bring in rotation and
        // scale. Each is copied first, as the call overwrites its argument.
        foreach (var point in (Vector3[])[new(0, 0, 0), new(1, 2, 3), new(-4.5f, 0.25f, 9)])
        {
            var placed = point;
            Vectors.Transform(ref placed, space);
            Assert.True(Vector3.Distance(Vector3.Transform(point, space), placed) < 1e-4f);

            var flat = new Vector2(point.X, point.Y);
            Vectors.Transform(ref flat, plane);
            Assert.True(Vector2.Distance(Vector2.Transform(new Vector2(point.X, point.Y), plane), flat) < 1e-4f);
        }
    }
}
