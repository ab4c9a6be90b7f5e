namespace Ludo.Skeletons;

/// <summary>A joint of one skeleton, as it is posed now.</summary>
public sealed class Bone
{
    internal Pose Pose;

    private readonly BonePlan plan;
    private readonly Bone? parent;

    internal Bone(BonePlan plan, Bone? parent) => (this.plan, this.parent) = (plan, parent);

    public string Name => plan.Name;

    /// <summary>In the skeleton's space.</summary>
    public Vector2 Position => World.Translation;

    /// <summary>From the bone's space to the skeleton's.</summary>
    internal Matrix3x2 World { get; private set; }

    /// <summary>Carries a point of the rest pose to where the bone has taken it.</summary>
    internal Matrix3x2 FromRest => plan.IntoBone * World;

    internal void Relax() => Pose = plan.Rest;

    internal void FollowParent() => World = parent == null ? Pose.Matrix : Pose.Matrix * parent.World;
}
