namespace Ludo.Skeletons;

/// <summary>A layer of one skeleton: it hangs on a bone and shows at most one attachment.</summary>
public sealed class Slot
{
    private readonly SlotPlan plan;
    private readonly int index;
    private string shownName = "";

    internal Slot(Skeleton skeleton, int index) =>
        (Skeleton, plan, this.index) = (skeleton, skeleton.Rig.Slots[index], index);

    public string Name => plan.Name;

    public Bone Bone => Skeleton.Bones[plan.Bone];

    /// <summary>
    /// Looked up only when the slot changes to another name, so editing a skin does not show half done.
    /// </summary>
    public Attachment? Attachment { get; private set; }

    public Color Color { get; internal set; }

    internal Skeleton Skeleton { get; }

    /// <summary>The name of the attachment that the pose being built asks for.</summary>
    internal string WantedName { get; set; } = "";

    /// <summary>The mesh to whose points <see cref="Deform"/> belongs; null while no motion deforms the slot.</summary>
    internal MeshAttachment? DeformedMesh { get; private set; }

    internal Vector2[] Deform { get; private set; } = [];

    internal void Relax() => (Color, WantedName, DeformedMesh) = (plan.Color, plan.Shows, null);

    internal void AddDeform(MeshAttachment mesh, int point, Vector2 offset)
    {
        if (DeformedMesh != mesh)
        {
            if (Deform.Length < mesh.PointCount) Deform = new Vector2[mesh.PointCount];
            Array.Clear(Deform);
            DeformedMesh = mesh;
        }
        Deform[point] += offset;
    }

    internal void ShowWanted()
    {
        if (WantedName != shownName) LookUp();
    }

    internal void LookUp()
    {
        shownName = WantedName;
        Attachment = Skeleton.Skin.Find(index, shownName) ?? Skeleton.Rig.DefaultSkin.Find(index, shownName);
    }

    internal void TakeFrom(Skin skin) => Attachment = skin.Find(index, shownName) ?? Attachment;
}
