namespace Praxon;

/// <summary>
/// The motion state of one animator layer: a role's, or on layer 0 the whole model's. A layer has two pairs of slots,
/// each a motion and its idle, and every new motion goes into the pair that is not playing, so that the two can be
/// cross-faded.
/// </summary>
internal sealed class PuppetFaceMotion(
    int tlayer, int tmotionFlag = 0, bool tisIdleMotion = true, bool tnowIdle = false)
{
    public int layer { get; } = tlayer;

    /// <summary>0 for none, 1 for pair A, 2 for pair B.</summary>
    public int motionFlag { get; private set; } = tmotionFlag;

    /// <summary>Whether the motion came with an idle of its own.</summary>
    public bool isIdleMotion { get; set; } = tisIdleMotion;

    public bool nowIdle { get; set; } = tnowIdle;

    public char Pair => motionFlag == 1 ? 'A' : 'B';

    public void Reset() => (motionFlag, isIdleMotion, nowIdle) = (0, true, false);

    public void Switch(Animator animator, AnimatorOverrideController slots, AnimationClip? motion, AnimationClip? idle)
    {
        var suffix = layer == 0 ? "" : $"_Layer{layer}";
        (motionFlag, nowIdle) = (motionFlag == 1 ? 2 : 1, false);
        slots[$"Puppet_baseMotion{Pair}{suffix}"] = motion;
        slots[$"Puppet_baseMotionIdle{Pair}{suffix}"] = idle;
        if (animator.GameObject.ActiveInHierarchy) animator.SetInteger($"ChangeMotion{suffix}", motionFlag);
    }
}
