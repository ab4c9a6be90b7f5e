namespace Praxon.Lua;

/// <summary>The module <c>timer</c>: functions to call later, once or again and again.</summary>
internal sealed class LuaTimers
{
    private readonly Dictionary<long, (LuaFunction Function, double? Interval)> running = [];
    private readonly PriorityQueue<long, (double Time, long Id)> schedule = new();
    private readonly Queue<(double Time, long Id)> due = new();
    private long lastId;
    private double now;

    public LuaTimers(LuaState state) => state.DefineClass("timer", timer => timer
        .StaticMethod("after", stack => Start(stack, repeats: false))
        .StaticMethod("every", stack => Start(stack, repeats: true))
        .StaticMethod("cancel", stack => stack.Return(running.Remove(stack.ArgOrNil<long>(1)))));

    public void Tick(double seconds)
    {
        now += seconds;
        // Gathered first, so that a timer started or repeated below waits for the next tick however short it is.
        while (schedule.TryPeek(out _, out var next) && next.Time <= now)
        {
            schedule.Dequeue();
            due.Enqueue(next);
        }
        while (due.TryDequeue(out var timer)) Fire(timer.Id, timer.Time);
    }

    private int Start(LuaStack stack, bool repeats)
    {
        stack.Expect(2);
        var seconds = stack.Arg<double>(1);
        if (double.IsNaN(seconds)) throw new LuaArgumentException(1, "is not a number");
        seconds = Math.Max(seconds, 0);
        running.Add(++lastId, (stack.Arg<LuaFunction>(2), repeats ? seconds : null));
        schedule.Enqueue(lastId, (now + seconds, lastId));
        return stack.Return(lastId);
    }

    private void Fire(long id, double time)
    {
        if (!running.TryGetValue(id, out var timer)) return;
        // A repeating timer keeps its beat, but does not make up for the beats that a long frame swallowed.
        if (timer.Interval is { } interval) schedule.Enqueue(id, (interval + (time + interval > now ? time : now), id));
        else running.Remove(id);
        timer.Function.Call();
    }
}
