namespace Ludo;

[Flags]
internal enum FrameHooks { None = 0, OnFixedStep = 1, OnFrame = 2, OnLateFrame = 4, OnAnimate = 8 }

/// <summary>The components due for each per-frame hook. One that overrides none costs a frame nothing.</summary>
internal static class HookSchedule
{
    private static readonly Queue<Component> unstarted = new();

    public static HookList FixedStep { get; } = new(FrameHooks.OnFixedStep, Component.FixedStepHook);

    public static HookList Frame { get; } = new(FrameHooks.OnFrame, Component.FrameHook);

    public static HookList Animators { get; } = new(FrameHooks.OnAnimate, Component.AnimateHook);

    public static HookList LateFrame { get; } = new(FrameHooks.OnLateFrame, Component.LateFrameHook);

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
            return;
        }
        var missing = ComponentClass.Of(component.GetType()).Overrides & ~component.ListedFor;
        FixedStep.AddIfAmong(missing, component);
        Frame.AddIfAmong(missing, component);
        Animators.AddIfAmong(missing, component);
        LateFrame.AddIfAmong(missing, component);
    }

    public static void RunStarts()
    {
        while (unstarted.TryDequeue(out var component)) component.StartIfDue();
    }

    /// <summary>A list that drops switched-off components as it runs, so that switching off needs no search.</summary>
    internal sealed class HookList(FrameHooks kind, Action<Component> hook)
    {
        private readonly List<Component> members = [];

        public void AddIfAmong(FrameHooks wanted, Component component)
        {
            if ((wanted & kind) == 0) return;
            component.ListedFor |= kind;
            members.Add(component);
        }

        public void Run()
        {
            // Those enlisted by a hook of this pass lie beyond the count and wait for the next.
            var (count, kept) = (members.Count, 0);
            for (var i = 0; i < count; i++)
            {
                var component = members[i];
                if (component.IsActiveAndEnabled)
                {
                    members[kept++] = component;
                    Guarded.Run(component, hook);
                }
                else component.ListedFor &= ~kind;
            }
            members.RemoveRange(kept, count - kept);
        }
    }
}
