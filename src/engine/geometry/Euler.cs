namespace Ludo;

/// <summary>Converts between rotations and angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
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
        return Wrap(Vector3.RadiansToDegrees(radians));
    }

    public static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    // A rounding error just below zero must not turn into 359.9999.
    private static float Wrap(float degrees) =>
        MathF.Abs(degrees) < 1e-4f ? 0 : degrees - 360 * MathF.Floor(degrees / 360);
}
