namespace Kinetra;

/// <summary>Moves smoothly through every point of the path, along a uniform Catmull-Rom spline.</summary>
[LuaBound]
public sealed class kTweenPath : PathTween
{
    /// <summary>The spline's control points, made from the path when the component starts.</summary>
    [Transient] public List<Vector3> pathPoints = [];

    /// <summary>
    /// Adds the point before the first and the one after the last. A path that ends where it began is a loop.
    /// </summary>
    public List<Vector3> BuildCRSplinePath(Vector3[] points)
    {
        if (points.Length < 2) return [.. points];
        return points[0] == points[^1]
            ? [points[^2], .. points, points[1]]
            : [2 * points[0] - points[1], .. points, 2 * points[^1] - points[^2]];
    }

    public Vector3 CRSpline(List<Vector3> points, float t)
    {
        var sections = points.Count - 3;
        var i = Math.Clamp((int)(t * sections), 0, sections - 1);
        var u = t * sections - i;
        var (a, b, c, d) = (points[i], points[i + 1], points[i + 2], points[i + 3]);
        return 0.5f * (
            (-a + 3 * b - 3 * c + d) * (u * u * u) + (2 * a - 5 * b + 4 * c - d) * (u * u) + (c - a) * u + 2 * b);
    }

    public Vector3 GetCRSPoint(float t) => CRSpline(pathPoints, t);

    protected override void OnStart()
    {
        pathPoints = BuildCRSplinePath(path);
        base.OnStart();
    }

    private protected override Vector3? PointAt(float t) => pathPoints.Count < 4 ? null : GetCRSPoint(t);
}
