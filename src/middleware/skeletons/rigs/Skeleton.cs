namespace Ludo.Skeletons;

/// <summary>One figure made from a rig, with its own pose and skin.</summary>
public sealed class Skeleton
{
    internal Skeleton(Rig rig)
    {
        Rig = rig;
        Bones = new Bone[rig.Bones.Count];
        foreach (var (i, plan) in rig.Bones.Index())
            Bones[i] = new Bone(plan, plan.Parent < 0 ? null : Bones[plan.Parent]);
        Slots = [.. rig.Slots.Select((_, i) => new Slot(this, i))];
        Skin = rig.DefaultSkin;
        Relax();
        Settle();
    }

    public Rig Rig { get; }

    /// <summary>
    /// A slot for which the new skin has nothing keeps what it shows, until <see cref="ResetSlots"/>.
    /// </summary>
    public Skin Skin
    {
        get;
        set
        {
            field = value;
            foreach (var slot in Slots) slot.TakeFrom(value);
        }
    }

    internal Bone[] Bones { get; }

    internal Slot[] Slots { get; }

    public Bone? FindBone(string name) => Bones.ElementAtOrDefault(Rig.IndexOfBone(name));

    public Slot? FindSlot(string name) => Slots.ElementAtOrDefault(Rig.IndexOfSlot(name));

    /// <summary>Gives every slot its colour at rest, and its attachment at rest from the skin as it is now.</summary>
    public void ResetSlots()
    {
        foreach (var slot in Slots)
        {
            slot.Relax();
            slot.LookUp();
        }
    }

    /// <summary>Begins a pose: motions add to the rest pose.</summary>
    internal void Relax()
    {
        foreach (var bone in Bones) bone.Relax();
        foreach (var slot in Slots) slot.Relax();
    }

    /// <summary>Finishes a pose.</summary>
    internal void Settle()
    {
        foreach (var bone in Bones) bone.FollowParent();
        foreach (var slot in Slots) slot.ShowWanted();
    }
}
