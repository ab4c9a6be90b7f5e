namespace Ludo;

/// <summary>
/// The framework's vector blends, angle conversions and indexers, written out. Its own end in calls that code compiled
/// ahead of time cannot make, so every method that used one was compiled on the main thread when it first ran: the
/// first layout, scroll, tween or rotation read from a scene each cost a frame some tenths of a millisecond.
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
}
