namespace Ludo.Puppets;

/// <summary>
/// How a puppet's meshes take their place in the picture. By Z, they sort as one thing, at the object's depth. By
/// order, each takes the next sorting order up from the renderer's, so that other things can lie between them.
/// </summary>
public enum PuppetSortingMode { BackToFrontZ, FrontToBackZ, BackToFrontOrder, FrontToBackOrder }

/// <summary>Draws the puppet beside it.</summary>
[Requires(typeof(Puppet))]
public sealed class PuppetRenderer : Renderer
{
    private readonly List<Slice> slices = [];

    [Saved]
    public PuppetSortingMode SortingMode
    {
        get;
        set
        {
            field = value;
            StageSlices();
        }
    }

    [Saved] public Color Color { get; set; } = Color.White;

    private Puppet Puppet => field ??= GameObject.GetOrAddComponent<Puppet>();

    private bool SortsByOrder =>
        SortingMode is PuppetSortingMode.BackToFrontOrder or PuppetSortingMode.FrontToBackOrder;

    protected override void Draw(DrawList list, Camera camera)
    {
        if (SortsByOrder) return;
        for (var rank = 0; rank < Puppet.Meshes.Count; rank++) DrawMesh(list, rank);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StageSlices();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StageSlices();
    }

    private void StageSlices()
    {
        slices.ForEach(Stage.Remove);
        slices.Clear();
        if (!IsActiveAndEnabled || !SortsByOrder) return;
        slices.AddRange(Puppet.Meshes.Select((_, rank) => new Slice(this, rank)));
        slices.ForEach(Stage.Add);
    }

    private void DrawMesh(DrawList list, int rank)
    {
        var reversed = SortingMode is PuppetSortingMode.FrontToBackZ or PuppetSortingMode.FrontToBackOrder;
        if (rank >= Puppet.Meshes.Count || Puppet.Meshes[reversed ? ^(rank + 1) : rank] is not { IsVisible: true } mesh)
            return;

        var material = CurrentMaterial;
        if (mesh.Plan.Clip >= 0 && GetComponent<PuppetMaskController>() is { IsActiveAndEnabled: true } masks)
            material = masks.Clipped(material, mesh, list);
        var tint = Color.WithAlpha(Color.A * mesh.Opacity);
        list.Add(mesh.Vertices, mesh.Indices, Transform.LocalToWorld, material, mesh.Texture, tint);
    }

    /// <summary>Whichever mesh has this rank, as a thing of its own on the stage.</summary>
    private sealed class Slice(PuppetRenderer owner, int rank) : IDrawable
    {
        public SortingGroup? Group => ((IDrawable)owner).Group;

        public DrawOrder? OrderFor(Camera camera) =>
            ((IDrawable)owner).OrderFor(camera) is { } order ? order with { Order = order.Order + rank } : null;

        public void Draw(DrawList list, Camera camera) => owner.DrawMesh(list, rank);
    }
}
