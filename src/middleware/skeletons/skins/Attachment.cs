namespace Ludo.Skeletons;

/// <summary>
/// Something that a slot can show: a region, and the shape that it is drawn in. Skeletons may share it.
/// </summary>
public abstract class Attachment(string name, AtlasRegion region)
{
    public string Name { get; } = name;

    public virtual AtlasRegion Region { get; set; } = region;

    public Color Color { get; set; } = Color.White;

    /// <summary>One that looks and moves the same, and can be given another region.</summary>
    public abstract Attachment Copy();

    /// <summary>Adds its triangles, in the skeleton's space, as the slot is posed now.</summary>
    internal abstract void AddTo(Mesh mesh, Slot slot);
}
