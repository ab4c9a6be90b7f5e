namespace Praxon.Player;

/// <summary>How large a batch shows its texture's pixels on the surface it draws into.</summary>
internal static class DrawnSize
{
    // What the projection's arithmetic adds to a ratio, so that art laid out at exactly the scale counts as at it.
    private const float Rounding = 1e-4f;

    /// <summary>
    /// Whether no triangle of the batch shows a pixel of its texture larger than <paramref name="scale"/> of a pixel
    /// of the surface each way, as the ratio of their areas. Triangles without area in the texture show none of it.
    /// </summary>
    public static bool IsAtMost(
        float scale, in DrawBatch batch, Texture texture, Mesh geometry, Matrix4x4 projection, GlSurface surface)
    {
        var vertices = geometry.Vertices;
        var indices = geometry.Indices;
        // Clip space spans two units across the surface; every projection is orthographic.
        var toPixels = projection * Matrix4x4.CreateScale(surface.Width / 2f, surface.Height / 2f, 1);
        var limit = scale * scale * (1 + Rounding);
        var end = batch.FirstIndex + batch.IndexCount;
        for (var i = batch.FirstIndex; i + 2 < end; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var shown = Area(On(a, toPixels), On(b, toPixels), On(c, toPixels));
            var texels = Area(a.Uv * texture.Size, b.Uv * texture.Size, c.Uv * texture.Size);
            if (shown > limit * texels) return false;
        }
        return true;
    }

    private static Vector2 On(in Vertex vertex, in Matrix4x4 toPixels)
    {
        var place = Vector3.Transform(vertex.Position, toPixels);
        return new(place.X, place.Y);
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c)
    {
        var (u, v) = (b - a, c - a);
        return MathF.Abs(u.X * v.Y - u.Y * v.X);
    }
}
