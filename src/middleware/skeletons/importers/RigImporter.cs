/*
 * Builds a rig in the order its pieces refer to each other: bones, then the slots that hang from
 * them, then skins, then motions. Names become indices through BoneNamed and SlotNamed, which the
 * other readers share and which throw at the node with the unknown name. Lengths are multiplied by
 * the rig's scale as they are read, so the rig holds no raw file units.
 */
namespace Ludo.Skeletons;

/// <summary>Reads a rig: its bones and slots here, its skins and motions through their own readers.</summary>
internal sealed class RigImporter() : AssetImporter(typeof(Rig), ".skeleton")
{
    public override bool ImportsOnAnyThread(AssetImport file) => true;

    public override LudoObject Import(AssetImport file)
    {
        var (root, reader) = (file.Root.Allow("scale", "atlases", "bones", "slots", "skins", "motions"), file.Reader);
        var rig = new Rig(reader.Read(root["scale"], 1 / Sprite.DefaultPixelsPerUnit));
        foreach (var bone in root.Required("bones").Entries) rig.Bones.Add(ReadBone(rig, bone, reader));
        foreach (var slot in root["slots"]?.Entries ?? []) rig.Slots.Add(ReadSlot(rig, slot, reader));

        var skins = new SkinReader(rig, reader.Read<Atlas?[]>(root["atlases"], []), reader);
        foreach (var skin in root["skins"]?.Entries ?? []) skins.Read(skin);
        // Motions come after the skins because deform channels look up meshes in the default skin.
        foreach (var motion in root["motions"]?.Entries ?? [])
            rig.Motions[motion.Name] = new MotionReader(rig, motion.Value, reader).Read(motion.Name);
        return rig;
    }

    /// <summary>
    /// While bones are being read, only earlier ones can be found. A parent must therefore precede
    /// its children, which also rules out rings.
    /// </summary>
    public static int BoneNamed(Rig rig, ContentNode name) =>
        rig.IndexOfBone(name.Text) is >= 0 and var bone
            ? bone
            : throw name.Error($"there is no bone \"{name.Text}\" above");

    public static int SlotNamed(Rig rig, ContentNode name) =>
        rig.IndexOfSlot(name.Text) is >= 0 and var slot ? slot : throw name.Error($"there is no slot \"{name.Text}\"");

    /// <summary>
    /// Only the position is a length: with a scale of 0.01, 50 in the file becomes 0.5, while
    /// rotation and scale stay as written.
    /// </summary>
    public static Pose ReadPose(Rig rig, ContentNode node, ContentReader reader) => new(
        reader.Read(node["position"], Vector2.Zero) * rig.Scale,
        reader.Read(node["rotation"], 0f),
        reader.Read(node["scale"], Vector2.One));

    private static BonePlan ReadBone(Rig rig, ContentEntry bone, ContentReader reader)
    {
        var node = bone.Value.Allow("parent", "position", "rotation", "scale");
        var parent = node["parent"] is { } name ? BoneNamed(rig, name) : -1;
        var rest = ReadPose(rig, node, reader);
        // The bone's own pose applies first, then its parent's. The parent's rest matrix is
        // complete by now, as parents come first.
        var world = parent < 0 ? rest.Matrix : rest.Matrix * rig.Bones[parent].RestWorld;
        // The inverse takes points from the rig's rest space into the bone's. A scale of 0 on
        // either axis flattens the matrix and leaves none.
        return Matrix3x2.Invert(world, out var intoBone)
            ? new(bone.Name, parent, rest, world, intoBone)
            : throw node.Error("a bone's scale cannot be 0 at rest");
    }

    private static SlotPlan ReadSlot(Rig rig, ContentEntry slot, ContentReader reader)
    {
        // The short form, a slot with just its bone's name, is white and shows the attachment
        // named like the slot.
        if (slot.Value.IsText) return new(slot.Name, BoneNamed(rig, slot.Value), Color.White, slot.Name);
        var node = slot.Value.Allow("bone", "color", "shows");
        var color = reader.Read(node["color"], Color.White);
        return new(slot.Name, BoneNamed(rig, node.Required("bone")), color, node["shows"]?.Text ?? slot.Name);
    }
}
