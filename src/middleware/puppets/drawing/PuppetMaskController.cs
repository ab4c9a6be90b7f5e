namespace Ludo.Puppets;

/// <summary>Makes the rig's clipping take effect: an iris shows only within the white of its eye.</summary>
public sealed class PuppetMaskController : PuppetComponent
{
    /// <summary>Raised when the controller is destroyed, once it has left the mask texture.</summary>
    public event Action<PuppetMaskTexture>? Destroying;

    /// <summary>Null until the controller has been enabled.</summary>
    public PuppetMaskTexture? MaskTexture { get; private set; }

    internal List<ClipTile> Tiles { get; } = [];

    /// <summary>The material with which to draw a clipped mesh in this frame.</summary>
    internal Material Clipped(Material plain, PuppetPart mesh, DrawList list)
    {
        MaskTexture?.Paint(list);
        foreach (var tile in Tiles)
            if (tile.Content == mesh) return tile.Clipping(plain);
        return plain;
    }

    protected override void OnEnable()
    {
        if (MaskTexture == null)
            Tiles.AddRange(
                from mesh in Puppet.Meshes
                where mesh.Plan.Clip >= 0
                select new ClipTile(mesh, Puppet.Parts[mesh.Plan.Clip], Transform));
        MaskTexture = PuppetMaskTexture.Shared;
        MaskTexture.Sources.Add(this);
    }

    protected override void OnDisable() => MaskTexture?.Sources.Remove(this);

    protected override void OnDestroy()
    {
        Tiles.ForEach(tile => tile.Dispose());
        if (MaskTexture != null) Destroying?.Invoke(MaskTexture);
    }
}
