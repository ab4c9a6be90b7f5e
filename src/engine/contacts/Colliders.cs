namespace Ludo;

/// <summary>A solid box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Saved] public Vector3 Size { get; set; } = Vector3.One;

    internal override Shape Shape => Box(Size);
}

/// <summary>A solid ball that grows with its object's greatest scale.</summary>
public sealed class SphereCollider : Collider
{
    [Saved] public float Radius { get; set; } = 0.5f;

    internal override Shape Shape => Ball(Radius);
}

/// <summary>A flat rectangle that scales with its object and turns with it about z.</summary>
public sealed class BoxCollider2D : Collider
{
    [Saved] public Vector2 Size { get; set; } = Vector2.One;

    internal override bool IsFlat => true;

    internal override Shape Shape => Box(new Vector3(Size, 0));
}

/// <summary>A flat disc that grows with its object's greater scale in x and y.</summary>
public sealed class CircleCollider2D : Collider
{
    [Saved] public float Radius { get; set; } = 0.5f;

    internal override bool IsFlat => true;

    internal override Shape Shape => Ball(Radius);
}
