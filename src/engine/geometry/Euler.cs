namespace Ludo;

/// <summary>Converts between rotations and angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    /// <remarks>
    /// The framework's own rotation from these angles works out their sines and cosines together, in code that it
    /// compiles on first use rather than ahead: 5 ms of the first frames that turn a bone or read a rotated object.
    /// </remarks>
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var half = Vectors.ToRadians(degrees) / 2;
        var (sx, cx) = (MathF.Sin(half.X), MathF.Cos(half.X));
        var (sy, cy) = (MathF.Sin(half.Y), MathF.Cos(half.Y));
        var (sz, cz) = (MathF.Sin(half.Z), MathF.Cos(half.Z));
        return new(
            cy * sx * cz + sy * cx * sz,
            sy * cx * cz - cy * sx * sz,
            cy * cx * sz - sy * sx * cz,
            cy * cx * cz + sy * sx * sz);
    }

    /// <summary>Each angle comes back in the range 0 to 360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // Looking straight up or down, y and z turn about the same axis; y takes all of it.
        var radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(Vectors.ToDegrees(radians));
    }

    public static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    // A rounding error just below zero must not turn into 359.9999.
    private static float Wrap(float degrees) =>
        MathF.Abs(degrees) < 1e-4f ? 0 : degrees - 360 * MathF.Floor(degrees / 360);
}
