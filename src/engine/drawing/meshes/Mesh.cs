namespace Ludo;

/// <summary>
/// Vertices and the triangles between them. Clearing keeps the memory, so refilling allocates nothing.
/// </summary>
public sealed class Mesh : IContentValue<Mesh>
{
    private Vertex[] vertices = [];
    private int[] indices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>May be changed in place; valid until something is added.</summary>
    public Span<Vertex> Vertices => vertices.AsSpan(0, VertexCount);

    /// <summary>Three for each triangle. Either winding is drawn.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear() => VertexCount = IndexCount = 0;

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(Vertex vertex)
    {
        AddVertices(1)[0] = vertex;
        return VertexCount - 1;
    }

    /// <summary>Makes room for vertices, which the caller fills in.</summary>
    public Span<Vertex> AddVertices(int count)
    {
        VertexCount += count;
        return Tail(ref vertices, VertexCount, count);
    }

    public void AddTriangle(int a, int b, int c) => AddTriangles([a, b, c]);

    /// <summary>Adds triangles whose indices count from <paramref name="firstVertex"/>.</summary>
    public void AddTriangles(ReadOnlySpan<int> triangles, int firstVertex = 0)
    {
        IndexCount += triangles.Length;
        var added = Tail(ref indices, IndexCount, triangles.Length);
        for (var i = 0; i < added.Length; i++) added[i] = firstVertex + triangles[i];
    }

    /// <summary>Adds four vertices, given in order around the edge, and their two triangles.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => Add([a, b, c, d], [0, 1, 2, 2, 3, 0]);

    /// <summary>Adds a rectangle: top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(Rect area, Color32 color, Rect uv) => AddQuad(
        new Vertex(new Vector2(area.X, area.YMax), color, new Vector2(uv.X, uv.YMax)),
        new Vertex(area.Max, color, uv.Max),
        new Vertex(new Vector2(area.XMax, area.Y), color, new Vector2(uv.XMax, uv.Y)),
        new Vertex(area.Min, color, uv.Min));

    /// <summary>Appends vertices with triangles whose indices count from the first of them.</summary>
    public void Add(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles)
    {
        AddTriangles(triangles, VertexCount);
        corners.CopyTo(AddVertices(corners.Length));
    }

    static Mesh IContentValue<Mesh>.Read(ContentNode node, ContentReader reader)
    {
        node.Allow("vertices", "uvs", "triangles");
        var positions = reader.Read<Vector3[]>(node.Required("vertices"));
        var uvs = reader.Read(node["uvs"], new Vector2[positions.Length]);
        var triangles = reader.Read<int[]>(node.Required("triangles"));
        if (uvs.Length != positions.Length) throw node.Error("there must be as many uvs as vertices");
        if (triangles.Length % 3 != 0 || triangles.Any(index => (uint)index >= positions.Length))
            throw node.Error("each triangle is three numbers of vertices, which count from 0");

        var mesh = new Mesh();
        mesh.Add([.. positions.Zip(uvs, (position, uv) => new Vertex(position, Color32.White, uv))], triangles);
        return mesh;
    }

    private static Span<T> Tail<T>(ref T[] array, int length, int count)
    {
        if (length > array.Length) Array.Resize(ref array, Math.Max(length, array.Length * 2));
        return array.AsSpan(length - count, count);
    }
}
