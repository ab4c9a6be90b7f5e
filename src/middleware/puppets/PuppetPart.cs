namespace Ludo.Puppets;

/// <summary>
/// One puppet's own state of a part of its rig: the shape that it is in, and its mesh if it has a picture.
/// </summary>
public sealed class PuppetPart
{
    private readonly Vector2[] drawn = [];
    private Shape shape;
    private Matrix3x2 placement;
    private bool isWarped;

    internal PuppetPart(PartPlan plan, int index)
    {
        (Plan, Index) = (plan, index);
        if (plan.Picture is not { } picture) return;

        // Loops, not queries: the framework's iterators over these structs are compiled when first run, in the frame
        // that makes the first character.
        var (columns, rows) = plan.Grid;
        drawn = new Vector2[(columns + 1) * (rows + 1)];
        var vertices = new Vertex[drawn.Length];
        for (int row = 0, i = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++, i++)
            {
                var place = new Vector2((float)column / columns, (float)row / rows);
                drawn[i] = plan.Area.Min + place * plan.Area.Size;
                vertices[i] = new Vertex(
                    Vector2.Zero, Color32.White, picture.Uv.Min + new Vector2(place.X, 1 - place.Y) * picture.Uv.Size);
            }
        }
        var indices = new int[6 * columns * rows];
        for (int row = 0, i = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var corner = row * (columns + 1) + column;
                (indices[i++], indices[i++], indices[i++]) = (corner, corner + 1, corner + columns + 1);
                (indices[i++], indices[i++], indices[i++]) = (corner + 1, corner + columns + 2, corner + columns + 1);
            }
        }
        (Vertices, Indices) = (vertices, indices);
    }

    public string Name => Plan.Name;

    /// <summary>Whether a <see cref="PuppetRaycaster"/> tests this mesh.</summary>
    public bool IsRaycastable { get; set; }

    /// <summary>Its own times that of all it hangs from.</summary>
    public float Opacity { get; private set; }

    /// <summary>Around the mesh, in the space of the puppet's object.</summary>
    public Rect Bounds { get; private set; }

    internal PartPlan Plan { get; }

    internal int Index { get; }

    internal PuppetPart? Parent { get; set; }

    internal Vertex[] Vertices { get; } = [];

    internal int[] Indices { get; } = [];

    internal Texture2D? Texture => Plan.Picture?.Texture;

    /// <summary>The greater lies in front.</summary>
    internal float Order { get; private set; }

    internal bool IsVisible => Opacity > 1 / 255f;

    internal void TakeShape(PuppetParameter[] parameters)
    {
        shape = Plan.Rest;
        foreach (var keys in Plan.Keys) shape = shape.With(keys.At(parameters[keys.Parameter].Shown));
        placement = shape.About(Plan.Pivot);
        isWarped = shape.Warp != default;
    }

    /// <summary>
    /// Carries the mesh through its own shape and those of all it hangs from, which must have been taken.
    /// </summary>
    internal void Deform(in Matrix3x2 drawingToLocal)
    {
        Span<Vector2> points = stackalloc Vector2[drawn.Length];
        drawn.CopyTo(points);
        (Opacity, Order) = (1, Index);
        for (var part = this; part != null; part = part.Parent)
        {
            part.Carry(points);
            Opacity *= part.shape.Opacity;
            Order += part.shape.Order;
        }

        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < points.Length; i++)
        {
            var local = Vector2.Transform(points[i], drawingToLocal);
            Vertices[i].Position = new Vector3(local, 0);
            (min, max) = (Vector2.MinNative(min, local), Vector2.MaxNative(max, local));
        }
        Bounds = Rect.FromCorners(min, max);
    }

    private void Carry(Span<Vector2> points)
    {
        // In numbers rather than the framework's vector operations, which code compiled ahead calls out for.
        if (isWarped)
        {
            var (corner, size) = (Plan.Area.Min, Plan.Area.Size);
            var (perX, perY) = (1 / size.X, 1 / size.Y);
            var warp = shape.Warp;
            foreach (ref var point in points)
            {
                var offset = warp.At(new((point.X - corner.X) * perX, (point.Y - corner.Y) * perY));
                (point.X, point.Y) = (point.X + offset.X, point.Y + offset.Y);
            }
        }
        foreach (ref var point in points) Vectors.Transform(ref point, placement);
    }
}
