namespace Praxon;

/// <summary>
/// Carries routines from the SDKs' threads to the main thread, and starts one of them each frame. A routine that
/// arrives while a frame runs waits for the next, so whether a frame starts it never hangs on another thread's speed:
/// the launch's first frame, for one, does not take on the publisher's instant first reply.
/// </summary>
public sealed class SDKTaskExecuter : Component
{
    // The work belongs to no one executer: a paid purchase may arrive before the first, and must outlive a second Init.
    private static readonly Queue<(IEnumerator Routine, int ArrivedIn)> CoroutineList = new();
    private static readonly List<IEnumerator> unfinished = [];

    private static SDKTaskExecuter? _instance;

    /// <summary>Makes a new executer, which takes over the work of any earlier one.</summary>
    public static void Init()
    {
        if (IsAlive(_instance))
        {
            _instance.StopAllRoutines();
            Destroy(_instance.GameObject);
        }

        var holder = new GameObject(nameof(SDKTaskExecuter));
        holder.KeepAcrossScenes();
        holder.AddComponent<SDKTaskExecuter>();
    }

    /// <summary>Any thread may call it.</summary>
    public static void AddCoroutine(IEnumerator _coroutine)
    {
        lock (CoroutineList) CoroutineList.Enqueue((_coroutine, Time.FrameCount));
    }

    protected override void OnWake()
    {
        _instance = this;
        foreach (var routine in unfinished) StartRoutine(Continue(routine));
    }

    protected override void OnFrame()
    {
        if (_instance != this || Head() is not { } head) return;
        try
        {
            if (head.MoveNext())
            {
                unfinished.Add(head);
                // Not on this one: that first step may have replaced it.
                _instance.StartRoutine(Continue(head));
            }
            lock (CoroutineList) CoroutineList.Dequeue();
        }
        catch (Exception exception)
        {
            Debug.Log($"Encounter Exception when poping CoroutineList: {exception}");
        }
    }

    // Under a lock, since a concurrent queue that has been peeked at keeps its finished items, tokens and all.
    private static IEnumerator? Head()
    {
        lock (CoroutineList)
            return CoroutineList.TryPeek(out var head) && head.ArrivedIn != Time.FrameCount ? head.Routine : null;
    }

    /// <summary>
    /// Goes on with a paused routine. Stopping this one leaves that routine intact for the next executer.
    /// </summary>
    private static IEnumerator Continue(IEnumerator routine)
    {
        do yield return routine.Current;
        while (routine.MoveNext());
        unfinished.Remove(routine);
    }
}
