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
        var (width, height) = (texture.Width, texture.Height);
        var limit = scale * scale * (1 + Rounding);
        var end = batch.FirstIndex + batch.IndexCount;
        // In numbers rather than the framework's vector operations, which code compiled ahead calls out for: this
        // runs each frame for every triangle of a picture that is held halved.
        for (var i = batch.FirstIndex; i + 2 < end; i += 3)
        {
            ref readonly var a = ref vertices[indices[i]];
            ref readonly var b = ref vertices[indices[i + 1]];
            ref readonly var c = ref vertices[indices[i + 2]];
            var (onA, onB, onC) = (a.Position, b.Position, c.Position);
            Vectors.Transform(ref onA, toPixels);
            Vectors.Transform(ref onB, toPixels);
            Vectors.Transform(ref onC, toPixels);
            var shown = Area(onA.X, onA.Y, onB.X, onB.Y, onC.X, onC.Y);
            var texels = Area(a.Uv.X, a.Uv.Y, b.Uv.X, b.Uv.Y, c.Uv.X, c.Uv.Y) * width * height;
            if (shown > limit * texels) return false;
        }
        return true;
    }

    private static float Area(float ax, float ay, float bx, float by, float cx, float cy) =>
        MathF.Abs((bx - ax) * (cy - ay) - (by - ay) * (cx - ax));
}
