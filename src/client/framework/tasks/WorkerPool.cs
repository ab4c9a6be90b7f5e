using System.Collections.Concurrent;

namespace Praxon;

/// <summary>
/// Threads of our own, first come first served: task bodies block for long and would starve the system's pool.
/// </summary>
internal static class WorkerPool
{
    public const int Size = 15;

    private static readonly Lazy<BlockingCollection<WaitCallback>> jobs = new(StartWorkers);

    public static void Queue(WaitCallback job) => jobs.Value.Add(job);

    private static BlockingCollection<WaitCallback> StartWorkers()
    {
        var queue = new BlockingCollection<WaitCallback>();
        for (var i = 0; i < Size; i++) new Thread(Work) { Name = $"Task Worker {i}", IsBackground = true }.Start();
        return queue;

        void Work()
        {
            while (true) RunNext();
        }

        // A method of its own, so that an idle worker keeps no finished task, and the bytes it read, alive.
        void RunNext() => queue.Take()(null);
    }
}
