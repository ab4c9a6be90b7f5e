namespace Ludo.UI;

/// <summary>Converts between screen pixels and a rectangle's own space, through whatever shows its canvas.</summary>
public static class ScreenSpace
{
    /// <summary>
    /// Where the line of sight through a pixel meets the rectangle's plane; false when it is flat or edge-on.
    /// </summary>
    public static bool TryScreenToLocal(this RectTransform rect, Vector2 screen, out Vector2 local) =>
        TryScreenToLocal(rect, screen, CameraOf(rect), out local);

    public static bool ContainsScreenPoint(this RectTransform rect, Vector2 screen) =>
        ContainsScreenPoint(rect, screen, CameraOf(rect));

    /// <param name="camera">Null for an overlay.</param>
    public static bool ContainsScreenPoint(this RectTransform rect, Vector2 screen, Camera? camera) =>
        TryScreenToLocal(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    public static Vector2 LocalToScreen(this RectTransform rect, Vector2 local)
    {
        var world = rect.TransformPoint(new Vector3(local, 0));
        return (CameraOf(rect)?.WorldToScreenPoint(world) ?? world).AsVector2();
    }

    /// <summary>The smallest upright rectangle in another transform's space that holds this one.</summary>
    public static Rect BoundsIn(this RectTransform rect, Transform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var toSpace = space.WorldToLocal;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = Vector3.Transform(corner, toSpace).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.FromCorners(min, max);
    }

    private static Camera? CameraOf(Transform transform) => Canvas.Around(transform)?.ViewCamera;

    // Solved on the screen rather than by inverting the transform, which a z scale of 0 would make impossible.
    private static bool TryScreenToLocal(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        var toWorld = rect.LocalToWorld;
        var (right, up) =
            (new Vector3(toWorld.M11, toWorld.M12, toWorld.M13), new Vector3(toWorld.M21, toWorld.M22, toWorld.M23));
        var origin = (camera?.WorldToScreenPoint(toWorld.Translation) ?? toWorld.Translation).AsVector2();
        var (x, y, point) = (OnScreen(right, camera), OnScreen(up, camera), screen - origin);

        var area = x.X * y.Y - x.Y * y.X;
        var hasArea = Math.Abs(area) > 1e-9f;
        local = hasArea ? new Vector2(point.X * y.Y - point.Y * y.X, x.X * point.Y - x.Y * point.X) / area : default;
        return hasArea;
    }

    private static Vector2 OnScreen(Vector3 direction, Camera? camera) => camera == null
        ? direction.AsVector2()
        : Vector3.Transform(direction, Quaternion.Conjugate(camera.Transform.Rotation))
            .AsVector2() * camera.PixelSize / camera.ViewSize;
}
