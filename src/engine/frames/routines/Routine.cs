using System.Collections;

namespace Ludo;

/// <summary>
/// A running <see cref="IEnumerator"/>. It may yield a wait object, another routine, or an enumerator, which runs like
/// a call and costs no frame of its own; anything else pauses it until the next frame.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> calls = new();
    private object? awaited;
    private int pausedInFrame;
    private double due;
    private bool isExecuting;
    private bool isDone;

    internal Routine(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        this.owner = owner;
        calls.Push(body);
    }

    public override bool IsDone => isDone;

    internal bool AwaitsEndOfFrame => awaited is WaitForEndOfFrame;

    private bool IsDue => pausedInFrame != Time.FrameCount && awaited switch
    {
        Wait wait => wait.IsDone,
        WaitForSeconds span => Time.HasReached(span.Now, due),
        _ => !AwaitsEndOfFrame,
    };

    /// <summary>Ends the routine where it stands; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (isDone) return;
        isDone = true;
        awaited = null;
        owner.Forget(this);
        if (!isExecuting) Unwind();
    }

    internal void Resume(bool onlyIfDue)
    {
        if (isDone) return;
        isExecuting = true;
        try
        {
            if (!onlyIfDue || IsDue) RunToNextPause();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            Stop();
        }
        isExecuting = false;
        if (isDone) Unwind();
    }

    private void RunToNextPause()
    {
        while (!isDone)
        {
            if (!calls.TryPeek(out var call)) Stop();
            else if (!call.MoveNext()) calls.Pop();
            else if (call.Current is IEnumerator inner) calls.Push(inner);
            else
            {
                Pause(call.Current);
                return;
            }
        }
    }

    private void Pause(object? yielded)
    {
        awaited = yielded;
        pausedInFrame = Time.FrameCount;
        if (yielded is WaitForSeconds span) due = span.Now + span.Seconds;
    }

    private void Unwind()
    {
        while (calls.TryPop(out var call))
            if (call is IDisposable disposable) Guarded.Run(disposable, static call => call.Dispose());
    }
}
