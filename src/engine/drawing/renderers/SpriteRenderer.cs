/*
 * Adds the sprite's quad to the draw list, tinted by the renderer's colour times the material's.
 */
namespace Ludo;

/// <summary>Draws a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Saved] public Sprite? Sprite { get; set; }

    [Saved] public Color Color { get; set; } = Color.White;

    [Saved] public bool FlipX { get; set; }

    [Saved] public bool FlipY { get; set; }

    protected override void Draw(DrawList list, Camera camera)
    {
        if (!IsAlive(Sprite)) return;
        var toWorld = Transform.LocalToWorld;
        // The mirroring scale stands on the left, so it acts about the pivot before the object's
        // own rotation and position.
        if (FlipX || FlipY) toWorld = Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * toWorld;
        list.Add(Sprite.Quad, toWorld, CurrentMaterial, Sprite.Texture, Color);
    }
}
