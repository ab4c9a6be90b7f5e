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

        var (columns, rows) = plan.Grid;
        Vector2[] places =
        [
            .. from row in Enumerable.Range(0, rows + 1)
               from column in Enumerable.Range(0, columns + 1)
               select new Vector2((float)column / columns, (float)row / rows),
        ];
        drawn = Array.ConvertAll(places, place => plan.Area.Min + place * plan.Area.Size);
        Vertices = Array.ConvertAll(places, place =>
            new Vertex(Vector2.Zero, Color32.White, picture.Uv.Min + new Vector2(place.X, 1 - place.Y) * picture.Uv.Size));
        Indices =
        [
            .. from row in Enumerable.Range(0, rows)
               from column in Enumerable.Range(0, columns)
               from corner in (int[])[0, 1, columns + 1, 1, columns + 2, columns + 1]
               select row * (columns + 1) + column + corner,
        ];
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
        if (isWarped)
        {
            var (corner, perPixel) = (Plan.Area.Min, Vector2.One / Plan.Area.Size);
            var warp = shape.Warp;
            foreach (ref var point in points) point += warp.At((point - corner) * perPixel);
        }
        foreach (ref var point in points) point = Vector2.Transform(point, placement);
    }
}
