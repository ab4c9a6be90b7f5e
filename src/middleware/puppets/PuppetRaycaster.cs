namespace Ludo.Puppets;

/// <summary>A mesh that a ray met, and where in the world.</summary>
public readonly record struct PuppetHit(PuppetPart Mesh, Vector3 Point);

/// <summary>Finds the raycastable meshes under a ray. What is transparent in a picture lets the ray through.</summary>
public sealed class PuppetRaycaster : PuppetComponent
{
    private const float SolidFrom = 0.1f;

    /// <summary>Fills in as many hits as there is room for, the foremost first, and gives their number.</summary>
    public int Raycast(Ray ray, PuppetHit[] results)
    {
        var origin = Transform.InverseTransformPoint(ray.Origin);
        var direction = Transform.InverseTransformPoint(ray.PointAt(1)) - origin;
        if (direction.Z == 0) return 0;

        // A camera also sees a little of what lies behind it, so the ray counts in both directions.
        var point = origin - direction * (origin.Z / direction.Z);
        var count = 0;
        for (var i = Puppet.Meshes.Count - 1; i >= 0 && count < results.Length; i--)
            if (Puppet.Meshes[i] is { IsRaycastable: true, IsVisible: true } mesh && Shows(mesh, point.AsVector2()))
                results[count++] = new(mesh, Transform.TransformPoint(point));
        return count;
    }

    private static bool Covers(PuppetPart mesh, Vector2 point)
    {
        if (!mesh.Bounds.Contains(point) || !IsAlive(mesh.Texture)) return false;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var uv = UvAt(point,
                mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            if (uv is { } at && mesh.Texture.GetAlphaBilinear(at.X, at.Y) >= SolidFrom) return true;
        }
        return false;
    }

    /// <summary>Null outside the triangle.</summary>
    private static Vector2? UvAt(Vector2 point, Vertex a, Vertex b, Vertex c)
    {
        // Or a point on the edge between two triangles might be rounded out of both.
        const float slack = 1e-4f;
        var (toB, toC) = ((b.Position - a.Position).AsVector2(), (c.Position - a.Position).AsVector2());
        var toPoint = point - a.Position.AsVector2();
        var area = Vector2.Cross(toB, toC);
        var (u, v) = (Vector2.Cross(toPoint, toC) / area, Vector2.Cross(toB, toPoint) / area);
        return u >= -slack && v >= -slack && u + v <= 1 + slack ? a.Uv + (b.Uv - a.Uv) * u + (c.Uv - a.Uv) * v : null;
    }

    private bool Shows(PuppetPart mesh, Vector2 point) =>
        Covers(mesh, point) && (mesh.Plan.Clip < 0 || Covers(Puppet.Parts[mesh.Plan.Clip], point));
}
