using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>A frame's picture as data: world-space triangles, in batches, in passes.</summary>
public sealed class DrawList
{
    private readonly List<DrawPass> finished = [];
    private readonly Stack<DrawPass> open = new();
    private readonly Stack<DrawPass> spare = new();

    /// <summary>The vertices and indices of all passes.</summary>
    public Mesh Geometry { get; } = new();

    /// <summary>In the order in which they are drawn.</summary>
    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(finished);

    public int DrawCalls => finished.Sum(pass => pass.Batches.Length);

    /// <summary>A projection that shows the given part of the x-y plane, whatever the z.</summary>
    public static Matrix4x4 Showing(Rect area) =>
        Matrix4x4.CreateTranslation(new Vector3(-area.Center, 0))
        * Matrix4x4.CreateScale(2 / area.Width, 2 / area.Height, 0);

    /// <summary>
    /// Sends what is added to <paramref name="target"/> (null: the screen) until the result is disposed of. A pass
    /// begun inside another is drawn before all of the outer one, so a renderer can prepare its mask just where it
    /// needs it.
    /// </summary>
    public PassScope BeginPass(RenderTexture? target, in Matrix4x4 projection, Color? background)
    {
        var pass = spare.TryPop(out var used) ? used : new DrawPass();
        pass.Reset(target, projection, background);
        open.Push(pass);
        return new PassScope(this);
    }

    /// <inheritdoc cref="Add(ReadOnlySpan{Vertex}, ReadOnlySpan{int}, in Matrix4x4, Material?, Texture?, Color?)"/>
    public void Add(
        Mesh mesh, in Matrix4x4 toWorld, Material? material = null, Texture? texture = null, Color? tint = null) =>
        Add(mesh.Vertices, mesh.Indices, toWorld, material, texture, tint);

    /// <summary>Draws triangles over what the pass holds so far. Without a texture, the material's is used.</summary>
    public void Add(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix4x4 toWorld,
        Material? material = null, Texture? texture = null, Color? tint = null)
    {
        material ??= Material.Default;
        texture ??= material.MainTexture ?? Texture2D.White;
        if (indices.IsEmpty || texture.IsDestroyed) return;
        texture.DrawnInFrame = Time.FrameCount;

        var state = new DrawState(
            texture, material.Blend, material.Stencil, material.ColorMask, material.AlphaClip, material.Mask);
        open.Peek().Add(state, Geometry.IndexCount, indices.Length);
        Geometry.AddTriangles(indices, Geometry.VertexCount);
        Place(vertices, Geometry.AddVertices(vertices.Length), toWorld, material.Color * (tint ?? Color.White));
    }

    public void Clear()
    {
        foreach (var pass in finished)
        {
            // Emptied now, or a spare pass would keep its textures alive.
            pass.Reset(null, default, null);
            spare.Push(pass);
        }
        finished.Clear();
        Geometry.Clear();
    }

    private static void Place(ReadOnlySpan<Vertex> source, Span<Vertex> placed, in Matrix4x4 toWorld, Color color)
    {
        var tinted = color != Color.White;
        var tint = tinted ? (Color32)color : Color32.White;
        for (var i = 0; i < source.Length; i++)
        {
            var vertex = source[i];
            Vectors.Transform(ref vertex.Position, toWorld);
            if (tinted) vertex.Color *= tint;
            placed[i] = vertex;
        }
    }

    /// <summary>Ends a pass when disposed of.</summary>
    public readonly ref struct PassScope(DrawList list)
    {
        public void Dispose() => list.finished.Add(list.open.Pop());
    }
}
