namespace Ludo;

/// <summary>A collider in the world: a turned box, or a ball when <paramref name="HalfSize"/> is zero.</summary>
internal readonly record struct Shape(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    /// <summary>No part of the shape is further from its centre.</summary>
    public float Reach => HalfSize.Length() + Radius;

    private bool IsBall => HalfSize == Vector3.Zero;

    /// <summary>Shapes that just touch overlap.</summary>
    public bool Overlaps(in Shape other) =>
        IsBall ? Vector3.Distance(other.NearestInBox(Center), Center) <= Radius + other.Radius
        : other.IsBall ? other.Overlaps(this)
        : !IsSeparatedFrom(other);

    /// <summary>The point of the shape that is nearest to the given one.</summary>
    public Vector3 NearestTo(Vector3 point)
    {
        var inBox = NearestInBox(point);
        var gap = Vector3.Distance(inBox, point);
        return gap <= Radius ? point : Vectors.Lerp(inBox, point, Radius / gap);
    }

    private Vector3 NearestInBox(Vector3 point)
    {
        var local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        return Center + Vector3.Transform(Vector3.Clamp(local, -HalfSize, HalfSize), Rotation);
    }

    /// <summary>
    /// Two boxes are apart just when their shadows are, on an edge's direction or across an edge of each.
    /// </summary>
    private bool IsSeparatedFrom(in Shape other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsApartAlong(Axis(i), other) || IsApartAlong(other.Axis(i), other)) return true;
            for (var j = 0; j < 3; j++)
                if (IsApartAlong(Vector3.Cross(Axis(i), other.Axis(j)), other)) return true;
        }
        return false;
    }

    // The slack absorbs rounding, which is all that is left of the direction across two parallel edges.
    private bool IsApartAlong(Vector3 direction, in Shape other) =>
        Math.Abs(Vector3.Dot(other.Center - Center, direction)) >
        HalfShadow(direction) + other.HalfShadow(direction) + 1e-5f;

    private float HalfShadow(Vector3 direction) =>
        Vector3.Dot(Vector3.Abs(Vector3.Transform(direction, Quaternion.Conjugate(Rotation))), HalfSize);

    private Vector3 Axis(int index) =>
        Vector3.Transform(new Vector3(index == 0 ? 1 : 0, index == 1 ? 1 : 0, index == 2 ? 1 : 0), Rotation);
}
