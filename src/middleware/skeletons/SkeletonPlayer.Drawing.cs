/*
 * Fills one mesh anew for each slot that has an attachment and is not fully transparent, and lists
 * it in slot order.
 */
namespace Ludo.Skeletons;

public sealed partial class SkeletonPlayer
{
    private readonly Mesh layer = new();

    protected override void Draw(DrawList list, Camera camera)
    {
        // Drawing does not make the skeleton; until something else has asked for it, nothing
        // shows.
        if (skeleton == null) return;
        var toWorld = Transform.LocalToWorld;
        foreach (var slot in skeleton.Slots)
        {
            if (slot is not { Attachment: { } attachment, Color.A: > 0 }) continue;
            layer.Clear();
            attachment.AddTo(layer, slot);

            // Under a region's own material, the renderer's colour still counts: fades work on that.
            var (texture, own) = (attachment.Region.Texture, attachment.Region.Material);
            list.Add(layer, toWorld, own ?? CurrentMaterial, texture, own == null ? null : CurrentMaterial.Color);
        }
    }
}
