namespace Praxon;

internal sealed partial class OrviaPuppetModel
{
    private static readonly int IdleA = Animator.StringToHash("BaseLayer.MotionIdleA");
    private static readonly int IdleB = Animator.StringToHash("BaseLayer.MotionIdleB");

    // A clip that did not load stays here as null, and is not asked for again.
    private readonly Dictionary<string, AnimationClip?> motions = [];
    private readonly JoinedLoads clipLoads = new();
    private readonly PuppetFaceMotion whole = new(0);

    public int motionFlag => whole.motionFlag;
    public bool isIdleMotion => whole.isIdleMotion;
    public bool nowIdle => whole.nowIdle;

    /// <summary>By role id.</summary>
    public Dictionary<string, PuppetFaceMotion> faceMotion { get; } = [];

    public void initialVar()
    {
        if (motionFlag != 0) SetBlinking(true);
        whole.Reset();
        mouthRecord = null;
        foreach (var role in faceMotion.Values) role.Reset();
    }

    /// <summary>
    /// Plays a motion and then its idle, or without one the motion again, for one role or the whole model.
    /// </summary>
    public IEnumerator SetMotionExe(string? motionName, string? motionIdleName, string? motionRoleid)
    {
        var state = motionRoleid == null ? whole : faceMotion.GetValueOrDefault(motionRoleid);
        if (motionName == null || state == null)
        {
            OrviaLog.print(LogChannel, motionName == null
                ? "<color=red>motionName不可為Null!!</color>"
                : $"<color=red>{modelName} has no role {motionRoleid}</color>");
            yield return null;
            yield break;
        }

        yield return CacheClip(motionName);
        if (!motions.TryGetValue(motionName, out var motion)) yield break;

        state.isIdleMotion = motionIdleName != null;
        yield return CacheClip(motionIdleName ??= motionName);
        if (!motions.TryGetValue(motionIdleName, out var idle)) yield break;

        yield return null;
        if (!IsAlive(animator) || animatorOverrideController == null) yield break;
        if (state == whole) SetBlinking(false);
        state.Switch(animator, animatorOverrideController, motion, idle);
    }

    private void BindRoles(IReadOnlyList<string> roleIds)
    {
        isCG = true;
        foreach (var (index, id) in roleIds.Index()) faceMotion.TryAdd(id, new PuppetFaceMotion(index + 1));
    }

    /// <summary>The cache still lacks the name afterwards if the load was cancelled.</summary>
    private IEnumerator CacheClip(string name)
    {
        // Its bundle has been unloaded since.
        if (motions.GetValueOrDefault(name) is { IsDestroyed: true }) motions.Remove(name);
        if (!motions.ContainsKey(name)) yield return clipLoads.RunOrJoin(name, Load());

        IEnumerator Load()
        {
            var load = new CancellableLoad($"{AssetFolder}{name}.anim", FileKind.Other, "LoadPuppetMotion");
            yield return load.Wait();
            if (!load.IsCancelled) motions[name] = load.Result<AnimationClip>();
        }
    }

    private void WatchForIdle()
    {
        if (!IsAlive(animator) || motionFlag == 0) return;
        if (animator.GetCurrentState().FullPathHash != (motionFlag == 1 ? IdleA : IdleB)) return;
        if (!nowIdle)
        {
            whole.nowIdle = true;
            OrviaLog.print(LogChannel, $"Animator Controller Motion{whole.Pair} → MotionIdle{whole.Pair}.", Name);
        }
        if (isIdleMotion && modelEyeController is { Enabled: false }) SetBlinking(true);
    }

    /// <summary>A motion has the eyes to itself until its idle begins.</summary>
    private void SetBlinking(bool on)
    {
        if (modelEyeController == null) return;
        modelEyeController.Enabled = on;
        modelEyeAuto?.Enabled = on;
        if (!on) modelEyeController.EyeOpening = 1;
    }
}
