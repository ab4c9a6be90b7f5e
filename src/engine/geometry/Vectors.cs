using System.Runtime.CompilerServices;

namespace Ludo;

/// <summary>
/// The framework's vector blends, angle conversions, indexers and transforms, written out. Its own end in calls that
/// code compiled ahead of time cannot make, so every method that used one was compiled on the main thread when it first
/// ran: the first layout, scroll, tween or rotation read from a scene each cost a frame some tenths of a millisecond,
/// and a transform called out for each vertex that a frame places, some ten times as slow.
/// </summary>
public static class Vectors
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) => from * (1 - amount) + to * amount;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => from * (1 - amount) + to * amount;

    public static Vector3 ToRadians(Vector3 degrees) => degrees * MathF.PI / 180;

    public static Vector3 ToDegrees(Vector3 radians) => radians * 180 / MathF.PI;

    /// <summary>The x for axis 0, the y for any other.</summary>
    public static float Along(this Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    /// <summary>The vector with its x replaced for axis 0, its y for any other.</summary>
    public static Vector2 WithAlong(this Vector2 vector, int axis, float value) =>
        axis == 0 ? vector with { X = value } : vector with { Y = value };

    /// <summary>Moves a point by an affine matrix, as the framework's transform of a position does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Transform(ref Vector3 point, in Matrix4x4 m)
    {
        var (x, y, z) = (point.X, point.Y, point.Z);
        point.X = x * m.M11 + y * m.M21 + z * m.M31 + m.M41;
        point.Y = x * m.M12 + y * m.M22 + z * m.M32 + m.M42;
        point.Z = x * m.M13 + y * m.M23 + z * m.M33 + m.M43;
    }

    /// <inheritdoc cref="Transform(ref Vector3, in Matrix4x4)"/>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Transform(ref Vector2 point, in Matrix3x2 m)
    {
        var (x, y) = (point.X, point.Y);
        point.X = x * m.M11 + y * m.M21 + m.M31;
        point.Y = x * m.M12 + y * m.M22 + m.M32;
    }
}
