namespace Ludo;

/// <summary>Where an object is: position, rotation and scale, relative to its parent and in the world.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Quaternion localRotation = Quaternion.Identity;
    private Matrix4x4 localToWorld;
    private bool isStale = true;
    private int version;

    internal Transform() { }

    [Saved]
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            MarkStale();
        }
    }

    /// <summary>Degrees, read back in the range 0 to 360. Angles that were set are kept, not derived anew.</summary>
    [Saved]
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set => SetRotation(Euler.ToRotation(value), Euler.Wrap(value));
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetRotation(Quaternion.Normalize(value), Euler.FromRotation(Quaternion.Normalize(value)));
    }

    [Saved]
    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MarkStale();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Parent?.Rotation.IsIdentity ?? true ? localEulerAngles : Euler.FromRotation(Rotation);
        set
        {
            if (Parent?.Rotation.IsIdentity ?? true) LocalEulerAngles = value;
            else Rotation = Euler.ToRotation(value);
        }
    }

    /// <summary>The scale in the world, ignoring any skew that rotated parents add.</summary>
    public Vector3 WorldScale => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale) Refresh();
            return localToWorld;
        }
    }

    /// <summary>All zeros while a scale of 0 leaves the transform without an inverse.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>
    /// Changes whenever <see cref="LocalToWorld"/> may have, so that what is derived from it can be cached.
    /// </summary>
    public int Version
    {
        get
        {
            if (isStale) Refresh();
            return version;
        }
    }

    /// <summary>Swings the object about an axis through a point of the world, and turns it with the swing.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis == Vector3.Zero) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    private void SetRotation(Quaternion rotation, Vector3 angles)
    {
        localEulerAngles = angles;
        if (localRotation == rotation) return;
        localRotation = rotation;
        MarkStale();
    }

    private void MarkStale()
    {
        // Refreshing a child refreshes its ancestors, so below a stale transform all are stale already.
        if (isStale) return;
        isStale = true;
        foreach (var child in ChildList) child.MarkStale();
    }

    private void Refresh()
    {
        var local = Matrix4x4.CreateScale(LocalScale);
        if (!localRotation.IsIdentity) local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        isStale = false;
        version++;
    }
}
