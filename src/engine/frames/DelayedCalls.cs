/*
 * Keeps callbacks in one shared list until RunDue, called once in Engine.Step, finds their game
 * time reached, then runs each through Guarded and drops it.
 */
namespace Ludo;

/// <summary>Calls that wait for a moment in game time, and lapse when their owner is destroyed.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> calls = [];

    public static void Add(LudoObject owner, float seconds, Action callback) =>
        calls.Add(new(owner, Time.Elapsed + seconds, callback));

    public static void RunDue()
    {
        // With the count read first, a call added by a callback waits for the next frame, even at
        // zero seconds.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || !Time.HasReached(Time.Elapsed, call.Due)) continue;
            call.IsOver = true;
            Guarded.Run(call, static call => call.Callback());
        }
        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(LudoObject Owner, double Due, Action Callback)
    {
        public bool IsOver { get; set; }
    }
}
