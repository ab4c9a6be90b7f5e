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
    public Vector2 At(Vector2 place)
    {
        place = Vector2.Clamp(place, Vector2.Zero, Vector2.One);
        var (across, down) = (Weights(place.X), Weights(place.Y));
        return new(Vector4.Dot(Vector4.Transform(down, X), across), Vector4.Dot(Vector4.Transform(down, Y), across));
    }

    /// <summary>
    /// <see cref="Interpolate"/>'s shares for four points, worked out because every vertex needs them.
    /// </summary>
    private static Vector4 Weights(float t)
    {
        var (a, b, c, d) = (3 * t, 3 * t - 1, 3 * t - 2, 3 * t - 3);
        return new Vector4(b * c * d, a * c * d, a * b * d, a * b * c) * new Vector4(-1 / 6f, 0.5f, -0.5f, 1 / 6f);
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
