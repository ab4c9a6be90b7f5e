using System.Collections.Concurrent;

namespace Ludo;

/// <summary>The thread that steps the frames, and the way to reach it from any other.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> posted = new();
    private static Thread? thread;

    public static bool IsCurrent => Thread.CurrentThread == thread;

    /// <summary>Runs <paramref name="work"/> at the start of the next frame.</summary>
    public static void Post(Action work) => posted.Enqueue(work);

    /// <summary>How many pieces of posted work wait for the next frame.</summary>
    internal static int Waiting => posted.Count;

    internal static void Claim()
    {
        thread = Thread.CurrentThread;
        posted.Clear();
    }

    internal static void RunPosted()
    {
        // Work that posts more work must not keep the frame from ending.
        for (var remaining = posted.Count; remaining > 0 && posted.TryDequeue(out var work); remaining--)
            Guarded.Run(work, static work => work());
    }
}
