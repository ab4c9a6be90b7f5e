namespace Praxon;

/// <summary>Vector operations in which a zero vector has no direction and stays zero.</summary>
public class Geometry3D
{
    private const float RadiansPerDegree = 0.017453292f;

    /// <summary>The point at a distance from the start, in a direction.</summary>
    public static Vector3 DefiniteProportion(Vector3 start, Vector3 direct, float distance) =>
        start + Unit(direct) * distance;

    /// <summary>Whether two vectors are equally long and at most <paramref name="angleError"/> degrees apart.</summary>
    public static bool CompareVectors(Vector3 a, Vector3 b, float angleError)
    {
        var (lengthA, lengthB) = (a.Length(), b.Length());
        var tolerance = Math.Max(1e-6f * Math.Max(lengthA, lengthB), float.Epsilon * 8);
        return Math.Abs(lengthA - lengthB) < tolerance
            && MathF.Cos(angleError * RadiansPerDegree) <= Vector3.Dot(Unit(a), Unit(b));
    }

    private static Vector3 Unit(Vector3 vector) =>
        vector.Length() is > 0 and var length ? vector / length : Vector3.Zero;
}

/// <summary>A short name for <see cref="Geometry3D"/>.</summary>
public sealed class G3D : Geometry3D;
