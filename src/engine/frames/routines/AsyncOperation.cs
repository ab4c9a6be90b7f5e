namespace Ludo;

/// <summary>Engine work that takes several frames. It finishes on the main thread; a routine can yield it.</summary>
public class AsyncOperation : Wait
{
    private Action? completed;
    private bool isDone;

    /// <summary>Raised once. A listener added afterwards is called at once.</summary>
    public event Action Completed
    {
        add
        {
            if (isDone) value();
            else completed += value;
        }
        remove => completed -= value;
    }

    public override bool IsDone => isDone;

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => isDone ? 1 : 0;

    protected internal void Complete()
    {
        isDone = true;
        var listeners = completed;
        completed = null;
        Guarded.Raise(listeners);
    }
}
