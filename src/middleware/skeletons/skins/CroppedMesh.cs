namespace Ludo.Skeletons;

/// <summary>
/// A mesh cut down to the stored part of a region. Beyond that part lie the atlas's other pictures, which the whole
/// mesh would show.
/// </summary>
internal sealed class CroppedMesh
{
    private readonly List<Corner> corners = [];
    private readonly int[] triangles;

    public CroppedMesh(WeightedMesh shape, AtlasRegion region)
    {
        List<int> indices = [];
        foreach (var triangle in shape.Triangles.Chunk(3))
        {
            var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
            var xs = new Vector3(shape.Points[a].InPicture.X, shape.Points[b].InPicture.X, shape.Points[c].InPicture.X);
            var ys = new Vector3(shape.Points[a].InPicture.Y, shape.Points[b].InPicture.Y, shape.Points[c].InPicture.Y);

            var first = corners.Count;
            foreach (var mix in PartInside(region.KeptShare, xs, ys))
                corners.Add(new(a, b, c, mix, region.UvAt(new(Vector3.Dot(mix, xs), Vector3.Dot(mix, ys)))));
            for (var i = first + 2; i < corners.Count; i++) indices.AddRange(first, i - 1, i);
        }
        triangles = [.. indices];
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
    private static List<Vector3> PartInside(Rect area, Vector3 xs, Vector3 ys)
    {
        List<Vector3> outline = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        outline = Cut(outline, mix => Vector3.Dot(mix, xs) - area.X);
        outline = Cut(outline, mix => area.XMax - Vector3.Dot(mix, xs));
        outline = Cut(outline, mix => Vector3.Dot(mix, ys) - area.Y);
        return Cut(outline, mix => area.YMax - Vector3.Dot(mix, ys));
    }

    /// <summary>Keeps the part of a convex outline where <paramref name="depth"/> is not negative.</summary>
    private static List<Vector3> Cut(List<Vector3> outline, Func<Vector3, float> depth)
    {
        List<Vector3> kept = [];
        foreach (var (i, from) in outline.Index())
        {
            var to = outline[(i + 1) % outline.Count];
            var (before, after) = (depth(from), depth(to));
            if (before >= 0) kept.Add(from);
            if (before * after < 0) kept.Add(Vectors.Lerp(from, to, before / (before - after)));
        }
        return kept;
    }

    private readonly record struct Corner(int A, int B, int C, Vector3 Mix, Vector2 Uv);
}
