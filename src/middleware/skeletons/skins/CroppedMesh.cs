namespace Ludo.Skeletons;

/// <summary>
/// A mesh cut down to the stored part of a region. Beyond that part lie the atlas's other pictures, which the whole
/// mesh would show.
/// </summary>
/// <remarks>
/// Arrays and loops throughout: the framework's lists and iterators over these structs are compiled when first run, in
/// the frame that first shows a skeleton.
/// </remarks>
internal sealed class CroppedMesh
{
    // A cut keeps each corner at most and adds at most one between each two: a triangle has at most 3 * 2^4 corners
    // after the four sides' cuts, though only rounding near a side makes more than 7.
    private const int MostCorners = 48;

    private readonly Corner[] corners;
    private readonly int[] triangles;

    public CroppedMesh(WeightedMesh shape, AtlasRegion region)
    {
        var (made, count) = (new Corner[shape.Triangles.Length + MostCorners], 0);
        List<int> indices = [];
        Span<Vector3> outline = stackalloc Vector3[MostCorners];
        for (var t = 0; t + 2 < shape.Triangles.Length; t += 3)
        {
            var (a, b, c) = (shape.Triangles[t], shape.Triangles[t + 1], shape.Triangles[t + 2]);
            var xs = new Vector3(shape.Points[a].InPicture.X, shape.Points[b].InPicture.X, shape.Points[c].InPicture.X);
            var ys = new Vector3(shape.Points[a].InPicture.Y, shape.Points[b].InPicture.Y, shape.Points[c].InPicture.Y);

            var first = count;
            if (made.Length - count < MostCorners) made = Grown(made, count);
            foreach (var mix in PartInside(region.KeptShare, xs, ys, outline))
                made[count++] = new(a, b, c, mix, region.UvAt(new(Vector3.Dot(mix, xs), Vector3.Dot(mix, ys))));
            for (var i = first + 2; i < count; i++)
            {
                indices.Add(first);
                indices.Add(i - 1);
                indices.Add(i);
            }
        }
        corners = new Corner[count];
        Array.Copy(made, corners, count);
        triangles = [.. indices];
    }

    private static Corner[] Grown(Corner[] corners, int count)
    {
        var grown = new Corner[2 * corners.Length + MostCorners];
        Array.Copy(corners, grown, count);
        return grown;
    }

    /// <param name="positions">Of the whole mesh's points.</param>
    public void AddTo(Mesh mesh, ReadOnlySpan<Vector2> positions, Color32 color)
    {
        mesh.AddTriangles(triangles, mesh.VertexCount);
        foreach (var (a, b, c, mix, uv) in corners)
            mesh.AddVertex(new Vertex(positions[a] * mix.X + positions[b] * mix.Y + positions[c] * mix.Z, color, uv));
    }

    /// <summary>
    /// The outline of what is left of a triangle, each point as a mix of the triangle's three corners.
    /// </summary>
    private static Span<Vector3> PartInside(Rect area, Vector3 xs, Vector3 ys, Span<Vector3> outline)
    {
        Span<Vector3> cut = stackalloc Vector3[MostCorners];
        (outline[0], outline[1], outline[2]) = (new(1, 0, 0), new(0, 1, 0), new(0, 0, 1));
        var count = Cut(outline[..3], cut, xs, area.X, 1);
        count = Cut(cut[..count], outline, xs, area.XMax, -1);
        count = Cut(outline[..count], cut, ys, area.Y, 1);
        count = Cut(cut[..count], outline, ys, area.YMax, -1);
        return outline[..count];
    }

    /// <summary>
    /// Keeps the part of a convex outline that lies on the <paramref name="side"/> of the line where the mix of
    /// <paramref name="along"/> is <paramref name="at"/>: above it for 1, below it for -1.
    /// </summary>
    /// <returns>How many points of <paramref name="kept"/> it has written.</returns>
    private static int Cut(ReadOnlySpan<Vector3> outline, Span<Vector3> kept, Vector3 along, float at, int side)
    {
        var count = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var (before, after) = (Depth(from), Depth(to));
            if (before >= 0) kept[count++] = from;
            if (before * after < 0) kept[count++] = Vectors.Lerp(from, to, before / (before - after));
        }
        return count;

        float Depth(Vector3 mix) => side > 0 ? Vector3.Dot(mix, along) - at : at - Vector3.Dot(mix, along);
    }

    private readonly record struct Corner(int A, int B, int C, Vector3 Mix, Vector2 Uv);
}
