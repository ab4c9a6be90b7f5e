/*
 * Carries a motion's values at one moment into a skeleton's bones and slots. Motion.Apply runs its
 * channels in turn, and each reads its curves or keys and changes the pose in place, as far as the
 * weight allows. Skeleton.Relax must come first, or the changes pile up on the last pose, and
 * Skeleton.Settle after, to turn the pose into bone matrices and shown attachments.
 */
namespace Ludo.Skeletons;

/// <summary>One thing that a motion changes. Channels add to the pose, so motions mix by their weights.</summary>
internal abstract class MotionChannel
{
    public abstract void Apply(Skeleton skeleton, float time, float weight);

    private static Vector2 Pair(AnimationCurve[] curves, float time) =>
        new(curves[0].Evaluate(time), curves[1].Evaluate(time));

    public sealed class Position(int bone, AnimationCurve[] curves) : MotionChannel
    {
        public override void Apply(Skeleton skeleton, float time, float weight) =>
            skeleton.Bones[bone].Pose.Position += Pair(curves, time) * weight;
    }

    public sealed class Rotation(int bone, AnimationCurve curve) : MotionChannel
    {
        public override void Apply(Skeleton skeleton, float time, float weight) =>
            skeleton.Bones[bone].Pose.Rotation += curve.Evaluate(time) * weight;
    }

    public sealed class Scale(int bone, AnimationCurve[] curves) : MotionChannel
    {
        /// <summary>
        /// Scales multiply, so the neutral value is 1: a curve value of 3 at weight 0.5 gives a
        /// factor of 2.
        /// </summary>
        public override void Apply(Skeleton skeleton, float time, float weight) =>
            skeleton.Bones[bone].Pose.Scale *= Vectors.Lerp(Vector2.One, Pair(curves, time), weight);
    }

    public sealed class Tint(int slot, AnimationCurve[] curves) : MotionChannel
    {
        public override void Apply(Skeleton skeleton, float time, float weight)
        {
            var tint = new Color(
                curves[0].Evaluate(time), curves[1].Evaluate(time), curves[2].Evaluate(time), curves[3].Evaluate(time));
            skeleton.Slots[slot].Color *= Color.Lerp(Color.White, tint, weight);
        }
    }

    public sealed class Deform(int slot, MeshAttachment mesh, int point, AnimationCurve[] curves) : MotionChannel
    {
        /// <summary>
        /// AddDeform clears the offsets when the mesh changes, so on one slot the mesh applied last
        /// wins.
        /// </summary>
        public override void Apply(Skeleton skeleton, float time, float weight) =>
            skeleton.Slots[slot].AddDeform(mesh, point, Pair(curves, time) * weight);
    }

    /// <summary>Attachments cannot be mixed: of two motions that fade into each other, the stronger chooses.</summary>
    public sealed class Shows(int slot, (float Time, string Name)[] keys) : MotionChannel
    {
        public override void Apply(Skeleton skeleton, float time, float weight)
        {
            if (weight < 0.5f) return;
            // Keys must be in order of time, as each passed one overwrites the one before; ahead
            // of the first, the name stays as it was.
            foreach (var key in keys)
                if (key.Time <= time) skeleton.Slots[slot].WantedName = key.Name;
        }
    }
}
