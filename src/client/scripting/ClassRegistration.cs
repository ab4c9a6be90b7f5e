namespace Praxon;

/// <summary>
/// Registers the bound classes with a new state on a worker thread, while the main thread leaves it alone.
/// </summary>
internal sealed class ClassRegistration
{
    private const int Begun = 2;
    private const int Done = 100;

    private volatile int bindProgress;

    public ClassRegistration(LuaState state, LuaBinding[] bindings) =>
        ThreadPool.QueueUserWorkItem(_ => Register(state, bindings));

    /// <summary>What stopped the worker early, if anything did. Valid once the wait is over.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Waits in place and gives up the frame only at each new even percentage, so at least once.</summary>
    public IEnumerator Wait()
    {
        var spinner = new SpinWait();
        for (var last = 0; last == 0 || bindProgress != Done;)
        {
            var progress = bindProgress;
            if (progress != last && progress % 2 == 0)
            {
                last = progress;
                yield return null;
            }
            else spinner.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>Blocks until the worker has let go of the state.</summary>
    public void Join() => SpinWait.SpinUntil(() => bindProgress == Done);

    private void Register(LuaState state, LuaBinding[] bindings)
    {
        bindProgress = Begun;
        try
        {
            for (var i = 0; i < bindings.Length; i++)
            {
                bindings[i].Register(state);
                bindProgress = (int)((float)i / bindings.Length * (double)(Done - Begun)) + Begun;
            }
        }
        catch (Exception exception)
        {
            Failure = exception;
        }
        bindProgress = Done;
    }
}
