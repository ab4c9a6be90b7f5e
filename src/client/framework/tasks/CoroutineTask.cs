namespace Praxon;

/// <summary>A task whose body is a routine, stepped on the main thread from the frame after the start.</summary>
[LuaBound]
public class CoroutineTask : Task
{
    private IEnumerator? method;

    protected override void OnStart()
    {
        method = OnProcess();
        TaskManager.CoroutineTask(ControlState);
    }

    /// <summary>The body. Ending without a result is a success, and an exception is a failure.</summary>
    protected virtual IEnumerator OnProcess() => throw NoBody();

    /// <summary>Waits for another task and takes over its failure.</summary>
    private protected IEnumerator Await(Task other)
    {
        yield return other.WaitForFinish();
        if (other.fail) SetFail(other.error);
    }

    /// <summary>
    /// Waits for other tasks in turn. The first to fail ends the wait and fails this one, under a heading.
    /// </summary>
    private protected IEnumerator Await(string heading, params List<Task> others)
    {
        foreach (var other in others.TakeWhile(_ => !fail))
        {
            yield return other.WaitForFinish();
            if (other.fail) SetFail(heading, other.error);
        }
    }

    private IEnumerator ControlState()
    {
        var calls = new Stack<IEnumerator>();
        if (method != null) calls.Push(method);
        try
        {
            yield return null;
            while (Advance(calls)) yield return calls.Peek().Current;
        }
        finally
        {
            foreach (var call in calls) (call as IDisposable)?.Dispose();
        }
        SetFinish();
    }

    /// <summary>
    /// Runs the body up to its next pause, if there is one. Nested routines are stepped here and not by the engine, so
    /// that their exceptions reach the task too; they run to their end even when the task has finished meanwhile.
    /// </summary>
    private bool Advance(Stack<IEnumerator> calls)
    {
        try
        {
            while (calls.TryPeek(out var call) && (calls.Count > 1 || !finish))
            {
                if (!call.MoveNext()) calls.Pop();
                else if (call.Current is IEnumerator nested) calls.Push(nested);
                else return true;
            }
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            SetFail(exception);
        }
        return false;
    }
}
