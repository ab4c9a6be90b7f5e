namespace Ludo.Skeletons;

/// <summary>A picture that bends, because each point of its mesh follows several bones.</summary>
public sealed class MeshAttachment : Attachment
{
    private readonly WeightedMesh shape;
    private CroppedMesh? cropped;

    /// <summary>A linked mesh: another picture on the shape of <paramref name="parent"/>.</summary>
    public MeshAttachment(string name, AtlasRegion region, MeshAttachment parent, bool inheritsDeform)
        : this(name, region, parent.shape) =>
        (Parent, TakesDeform) = (parent.Parent ?? parent, inheritsDeform && parent.TakesDeform);

    internal MeshAttachment(string name, AtlasRegion region, WeightedMesh shape) : base(name, region) =>
        this.shape = shape;

    /// <summary>The mesh whose shape this one borrows; null for one with a shape of its own.</summary>
    public MeshAttachment? Parent { get; }

    /// <summary>Whether motions may also move its points one by one.</summary>
    public bool TakesDeform { get; } = true;

    public override AtlasRegion Region
    {
        get => base.Region;
        set => (base.Region, cropped) = (value, null);
    }

    internal int PointCount => shape.Points.Length;

    public override Attachment Copy() => new MeshAttachment(Name, Region, this, inheritsDeform: true) { Color = Color };

    /// <summary>Lays the region on the shape now, rather than when the mesh is next drawn.</summary>
    public void UpdateUvs() => cropped = new CroppedMesh(shape, Region);

    internal override void AddTo(Mesh mesh, Slot slot)
    {
        Span<Vector2> positions = stackalloc Vector2[PointCount];
        var isDeformed = TakesDeform && slot.DeformedMesh == (Parent ?? this);
        shape.Place(slot.Skeleton, isDeformed ? slot.Deform : [], positions);
        (cropped ??= new CroppedMesh(shape, Region)).AddTo(mesh, positions, Color * slot.Color);
    }
}
