/*
 * Decides when a component's hooks run. SyncState compares what Enabled and the object's activity
 * ask for with the recorded flags, and wakes, enables or disables to close the gap. StartIfDue
 * adds the single start, Notify passes on the other hooks, and Release ends the life. Flags are
 * set before their hooks run, so a nested call finds them up to date.
 */
namespace Ludo;

public abstract partial class Component
{
    /// <summary>
    /// Static lambdas capture nothing, so one delegate serves all components. FocusHook and
    /// PauseHook capture their argument and build a new one per call.
    /// </summary>
    internal static readonly Action<Component> FixedStepHook = static c => c.OnFixedStep();
    internal static readonly Action<Component> FrameHook = static c => c.OnFrame();
    internal static readonly Action<Component> AnimateHook = static c => c.OnAnimate();
    internal static readonly Action<Component> LateFrameHook = static c => c.OnLateFrame();
    internal static readonly Action<Component> QuitHook = static c => c.OnQuit();
    internal static readonly Action<Component> ParentChangedHook = static c => c.OnParentChanged();
    internal static readonly Action<Component> ChildrenChangedHook = static c => c.OnChildrenChanged();
    internal static readonly Action<Component> RectChangedHook = static c => c.OnRectChanged();
    internal static readonly Action<Component> ChildRectChangedHook = static c => c.OnChildRectChanged();

    internal bool IsAwake { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The hook lists that hold this component now.</summary>
    internal FrameHooks ListedFor { get; set; }

    private bool MayRun => GameObject is { ActiveInHierarchy: true, IsDoomed: false } && !IsDying;

    internal static Action<Component> FocusHook(bool hasFocus) => c => c.OnFocus(hasFocus);

    internal static Action<Component> PauseHook(bool isPaused) => c => c.OnPause(isPaused);

    /// <summary>
    /// Runs the hooks that are due after a change of activity. Safe to call again from inside one of them.
    /// </summary>
    internal void SyncState()
    {
        // This runs at every sync while the object is inactive, not just at the change, so
        // overrides must bear repeats.
        if (IsAwake && !GameObject.ActiveInHierarchy) Guarded.Run(this, static c => c.OnObjectInactive());
        if (!MayRun) StopAllRoutines();
        else if (!IsAwake)
        {
            IsAwake = true;
            Guarded.Run(this, static c => c.OnWake());
        }

        // MayRun is read again because OnWake may have switched the object off. If OnWake set
        // Enabled, the nested sync has already enabled the component, and the next line returns.
        var shouldRun = Enabled && MayRun;
        if (shouldRun == IsActiveAndEnabled) return;
        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            HookSchedule.Enlist(this);
            Guarded.Run(this, static c => c.OnEnable());
        }
        else Guarded.Run(this, static c => c.OnDisable());
    }

    internal void StartIfDue()
    {
        // A component disabled before its start stays due and starts once it is enabled again.
        if (HasStarted || !IsActiveAndEnabled) return;
        HasStarted = true;
        HookSchedule.Enlist(this);
        Guarded.Run(this, static c => c.OnStart());
    }

    internal void Notify(Action<Component> hook)
    {
        if (IsAwake && MayRun) Guarded.Run(this, hook);
    }

    protected override void Release()
    {
        // Once the component is dying, MayRun is false, so this stops its routines and runs
        // OnDisable ahead of OnDestroy. Removal comes last, after both hooks.
        SyncState();
        if (IsAwake) Guarded.Run(this, static c => c.OnDestroy());
        GameObject.Remove(this);
    }
}
