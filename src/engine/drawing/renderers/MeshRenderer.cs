namespace Ludo;

/// <summary>Draws a mesh, given in the object's own space, with its material's texture.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Copies of the object share it.</summary>
    [Saved] public Mesh? Mesh { get; set; }

    protected override void Draw(DrawList list, Camera camera)
    {
        if (Mesh != null) list.Add(Mesh, Transform.LocalToWorld, CurrentMaterial);
    }
}
