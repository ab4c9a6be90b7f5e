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
        // A thread's start waits until the new thread runs, on a busy machine a frame's worth for each: the system's
        // pool starts them instead of the first caller, and the first jobs wait in the queue meanwhile.
        ThreadPool.UnsafeQueueUserWorkItem(_ => StartThreads(), null);
        return queue;

        void StartThreads()
        {
            for (var i = 0; i < Size; i++) new Thread(Work) { Name = $"Task Worker {i}", IsBackground = true }.Start();
        }

        void Work()
        {
            while (true) RunNext();
        }

        // A method of its own, so that an idle worker keeps no finished task, and the bytes it read, alive.
        void RunNext() => queue.Take()(null);
    }
}
