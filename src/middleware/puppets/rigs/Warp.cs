namespace Ludo.Puppets;

/// <summary>
/// A smooth field of offsets over the unit square: the cubic surface through a lattice of four by four.
/// </summary>
internal readonly record struct Warp(Matrix4x4 X, Matrix4x4 Y)
{
    public const int MaxPoints = 4;

    /// <summary>The surface through up to four evenly spaced rows, each of up to four evenly spaced offsets.</summary>
    public static Warp Through(Vector2[][] rows)
    {
        Matrix4x4 x = default, y = default;
        for (var row = 0; row < MaxPoints; row++)
            for (var column = 0; column < MaxPoints; column++)
            {
                var offset = Interpolate([.. rows.Select(points => Interpolate(points, column / 3f))], row / 3f);
                (x[row, column], y[row, column]) = (offset.X, offset.Y);
            }
        return new(x, y);
    }

    public static Warp operator +(in Warp a, in Warp b) => new(a.X + b.X, a.Y + b.Y);

    public static Warp operator *(in Warp warp, float weight) => new(warp.X * weight, warp.Y * weight);

    /// <summary>Beyond the square, the offset is that of its nearest edge.</summary>
    /// <remarks>
    /// Written out in numbers: as the framework's vector products, code compiled ahead called out for each one, for
    /// every vertex of every warped part, some ten times as slow.
    /// </remarks>
    public Vector2 At(Vector2 place)
    {
        Weights(Unit(place.X), out var a0, out var a1, out var a2, out var a3);
        Weights(Unit(place.Y), out var d0, out var d1, out var d2, out var d3);
        return new(Surface(X), Surface(Y));

        // Each column's offset at this height, then across them.
        float Surface(in Matrix4x4 m) =>
            (d0 * m.M11 + d1 * m.M21 + d2 * m.M31 + d3 * m.M41) * a0
            + (d0 * m.M12 + d1 * m.M22 + d2 * m.M32 + d3 * m.M42) * a1
            + (d0 * m.M13 + d1 * m.M23 + d2 * m.M33 + d3 * m.M43) * a2
            + (d0 * m.M14 + d1 * m.M24 + d2 * m.M34 + d3 * m.M44) * a3;
    }

    private static float Unit(float value) => value > 0 ? value < 1 ? value : 1 : 0;

    /// <summary>
    /// <see cref="Interpolate"/>'s shares for four points, worked out because every vertex needs them.
    /// </summary>
    private static void Weights(float t, out float w0, out float w1, out float w2, out float w3)
    {
        var (a, b, c, d) = (3 * t, 3 * t - 1, 3 * t - 2, 3 * t - 3);
        (w0, w1, w2, w3) = (b * c * d * (-1 / 6f), a * c * d * 0.5f, a * b * d * -0.5f, a * b * c * (1 / 6f));
    }

    /// <summary>The polynomial through points that are evenly spaced from 0 to 1.</summary>
    private static Vector2 Interpolate(Vector2[] points, float t)
    {
        var (sum, place) = (Vector2.Zero, t * (points.Length - 1));
        for (var i = 0; i < points.Length; i++)
        {
            var share = 1f;
            for (var other = 0; other < points.Length; other++)
                if (other != i) share *= (place - other) / (i - other);
            sum += points[i] * share;
        }
        return sum;
    }
}
