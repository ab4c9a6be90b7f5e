using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>
/// Runs one layer for one animator: its current state, and the earlier ones that are still fading out.
/// </summary>
internal sealed class LayerPlayer
{
    private readonly List<StateRun> runs = [];
    private readonly HashSet<Channel> driven = [];
    private readonly AnimatorLayer layer;
    private readonly AnimatorController controller;
    private readonly ChannelBinder binder;
    private int stateHash;

    public LayerPlayer(AnimatorLayer layer, AnimatorController controller, ChannelBinder binder)
    {
        (this.layer, this.controller, this.binder) = (layer, controller, binder);
        Enter(layer.States[0]);
    }

    public AnimatorStateInfo Info =>
        new(stateHash, Current.Length > 0 ? (float)(Current.Time / Current.Length) : 1, Current.Length);

    private Span<StateRun> Runs => CollectionsMarshal.AsSpan(runs);

    private ref StateRun Current => ref Runs[^1];

    public void Advance(float seconds)
    {
        var clip = controller.ClipOf(Current.State) is { IsDestroyed: false } alive ? alive : null;
        if (clip != Current.Clip)
        {
            Current.Load(clip, binder);
            foreach (var (channel, _) in Current.Tracks) channel.Hold();
        }
        foreach (ref var run in Runs) run.Advance(seconds);
    }

    /// <summary>
    /// Works out the channels' values. The newest run takes its weight, and each older one its share of the rest.
    /// </summary>
    public void Blend()
    {
        var (left, spent) = (1f, 0);
        for (var i = runs.Count - 1; i >= 0; i--)
        {
            ref var run = ref Runs[i];
            var (share, time) = (left * run.Weight, run.ClipTime);
            foreach (var (channel, curve) in run.Tracks)
            {
                channel.Add(curve.Evaluate(time), share);
                driven.Add(channel);
            }
            if (left == 0) spent++;
            left -= share;
        }
        foreach (var channel in driven) channel.Settle(layer.Restores ? channel.Rest : channel.Held);
        driven.Clear();
        // Only now: what they alone drove has just been given its last value.
        runs.RemoveRange(0, spent);
    }

    public AnimationEvent? TakeDueEvent() => Current.TakeDueEvent();

    public void TakeDueTransition(Dictionary<string, int> parameters)
    {
        for (var i = 0; i < layer.Transitions.Count; i++)
        {
            var transition = layer.Transitions[i];
            if (!IsDue(transition, parameters)) continue;

            // What the frame ran past the exit belongs to the next state, so that a chain of clips keeps time.
            var overrun = Current.Time - (double)(transition.ExitTime ?? 0) * Current.Length;
            var keepsTime = transition is { ExitTime: not null, Conditions.Count: 0 } && Current.Length > 0;
            Enter(transition.To, transition.Fade, keepsTime ? Math.Clamp(overrun, 0, Time.DeltaTime) : 0);
            return;
        }
    }

    private bool IsDue(AnimatorTransition transition, Dictionary<string, int> parameters)
    {
        if (transition.From == null ? transition.To == Current.State : transition.From != Current.State) return false;
        if (transition.ExitTime is { } exit && !Time.HasReached(Current.Time, (double)exit * Current.Length))
            return false;
        for (var i = 0; i < transition.Conditions.Count; i++)
            if (!transition.Conditions[i].HoldsFor(parameters.GetValueOrDefault(transition.Conditions[i].Parameter)))
                return false;
        return true;
    }

    private void Enter(AnimatorState state, float fade = 0, double startTime = 0)
    {
        foreach (ref var run in Runs)
            foreach (var (channel, _) in run.Tracks) channel.Hold();
        runs.Add(new StateRun(state, fade, startTime));
        stateHash = Animator.HashOfPath(layer.Name, state.Name);
    }
}
