namespace Ludo;

/// <summary>
/// A shape whose overlaps with others are reported to the <see cref="IContactListener"/>s on its object.
/// </summary>
/// <remarks>
/// Nothing is pushed apart. Flat colliders meet only flat ones, whatever their z; solid ones only solid ones.
/// </remarks>
public abstract class Collider : Component
{
    private protected Collider() { }

    /// <summary>Makes an overlap an entered volume instead of a collision, for both sides.</summary>
    [Saved] public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's own space.</summary>
    [Saved] public Vector3 Center { get; set; }

    internal virtual bool IsFlat => false;

    internal abstract Shape Shape { get; }

    protected override void OnEnable() => Contacts.Add(this);

    protected override void OnDisable() => Contacts.Remove(this);

    private protected Shape Box(Vector3 size) => new(WorldCenter, WorldRotation, Vector3.Abs(size * WorldScale) / 2, 0);

    private protected Shape Ball(float radius)
    {
        var scale = Vector3.Abs(WorldScale);
        var greatest = Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        return new(WorldCenter, Quaternion.Identity, Vector3.Zero, Math.Abs(radius) * greatest);
    }

    private Vector3 WorldCenter => Flattened(Transform.TransformPoint(Center));

    private Vector3 WorldScale => Flattened(Transform.WorldScale);

    private Quaternion WorldRotation =>
        IsFlat ? Euler.ToRotation(Transform.EulerAngles * Vector3.UnitZ) : Transform.Rotation;

    private Vector3 Flattened(Vector3 vector) => IsFlat ? vector with { Z = 0 } : vector;
}
