namespace Ludo.Skeletons;

/// <summary>
/// What all skeletons of one kind share: their bones and slots at rest, their skins and their motions.
/// </summary>
public sealed class Rig : LudoObject
{
    internal Rig(float scale) => Scale = scale;

    /// <summary>World units for each pixel of its pictures.</summary>
    public float Scale { get; }

    /// <summary>Supplies whatever the skin that a skeleton wears leaves out.</summary>
    public Skin DefaultSkin => Skins[Skin.DefaultName];

    /// <summary>Each comes after its parent.</summary>
    internal List<BonePlan> Bones { get; } = [];

    /// <summary>From back to front.</summary>
    internal List<SlotPlan> Slots { get; } = [];

    internal Dictionary<string, Skin> Skins { get; } = new() { [Skin.DefaultName] = new(Skin.DefaultName) };

    internal Dictionary<string, Motion> Motions { get; } = [];

    public Skin? FindSkin(string name) => Skins.GetValueOrDefault(name);

    public Motion? FindMotion(string name) => Motions.GetValueOrDefault(name);

    /// <summary>The number under which skins keep a slot's attachments; -1 when there is no such slot.</summary>
    public int IndexOfSlot(string name) => Slots.FindIndex(slot => slot.Name == name);

    internal int IndexOfBone(string name) => Bones.FindIndex(bone => bone.Name == name);
}

/// <param name="Parent">-1 for none.</param>
/// <param name="RestWorld">From the bone's space to the skeleton's, at rest.</param>
/// <param name="IntoBone">The way back.</param>
internal sealed record BonePlan(string Name, int Parent, Pose Rest, Matrix3x2 RestWorld, Matrix3x2 IntoBone);

/// <param name="Shows">The name of the attachment that it shows at rest; empty for none.</param>
internal sealed record SlotPlan(string Name, int Bone, Color Color, string Shows);
