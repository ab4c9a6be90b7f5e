using System.Diagnostics;

namespace Praxon.Benchmarks;

/// <summary>Times work and counts its allocations, after the JIT has settled.</summary>
internal static class Measure
{
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(0.5);

    /// <summary>Seconds for one call: the best of several rounds, since noise only ever adds time.</summary>
    public static double Seconds(System.Action work, int calls = 1, int rounds = 7)
    {
        WarmUp(work);
        return Enumerable.Range(0, rounds).Min(_ => Round(work, calls));
    }

    /// <summary>Times two pieces of work in alternating rounds, so that both meet the same machine.</summary>
    public static (double Ours, double Reference) Both(
        System.Action ours, System.Action reference, int calls = 1, int rounds = 7)
    {
        WarmUp(ours);
        WarmUp(reference);
        var times = Enumerable.Range(0, rounds)
            .Select(_ => (Ours: Round(ours, calls), Reference: Round(reference, calls))).ToList();
        return (times.Min(round => round.Ours), times.Min(round => round.Reference));
    }

    /// <summary>Bytes that one call allocates on this thread, rounded up.</summary>
    public static long Bytes(System.Action work, int calls = 100)
    {
        WarmUp(work);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++) work();
        return (GC.GetAllocatedBytesForCurrentThread() - before + calls - 1) / calls;
    }

    private static void WarmUp(System.Action work)
    {
        var start = Stopwatch.GetTimestamp();
        do work();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime);
    }

    private static double Round(System.Action work, int calls)
    {
        // No round pays for the garbage of the one before, which may be the other side's.
        GC.Collect();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < calls; i++) work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds / calls;
    }
}
