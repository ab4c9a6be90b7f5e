namespace Ludo.UI;

/// <summary>
/// Draws its object's particle system as part of the canvas: in the order of the tree, inside masks, and faded by
/// groups.
/// </summary>
[Requires(typeof(ParticleSystem))]
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => RaycastTarget = false;

    // The particles change with every frame, so they go straight into the draw list.
    protected override void OnPopulateMesh(Mesh mesh) { }

    protected override void Draw(DrawList list, Material material, Color tint) =>
        GetComponent<ParticleSystem>()?.Draw(list, material, tint * Color);
}
