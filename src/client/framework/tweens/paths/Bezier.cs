namespace Kinetra;

/// <summary>Moves along the cubic Bézier curve of the path's first four points.</summary>
[LuaBound]
public sealed class Bezier : PathTween
{
    public Vector3 GetBezierPoint(float t) => GetBezierPoint(t, path[0], path[1], path[2], path[3]);

    public Vector3 GetBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var rest = 1 - t;
        return rest * rest * rest * p0 + 3 * rest * rest * t * p1 + 3 * rest * t * t * p2 + t * t * t * p3;
    }

    private protected override Vector3? PointAt(float t) => path.Length < 4 ? null : GetBezierPoint(t);
}
