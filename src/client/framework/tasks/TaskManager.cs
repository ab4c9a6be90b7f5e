namespace Praxon;

public delegate IEnumerator CoroutineTaskDelegate();

/// <summary>The component on which the routines of all tasks run.</summary>
public sealed class TaskManager : BaseManager<TaskManager>
{
    /// <summary>Starts the routine that <paramref name="d"/> returns; its first step runs inside this call.</summary>
    public static Routine? CoroutineTask(CoroutineTaskDelegate? d) => d == null ? null : instance!.StartRoutine(d());

    public static void StopCoroutineTask(Routine? handle)
    {
        if (handle == null) Debug.LogError("Invalid coroutine");
        else handle.Stop();
    }
}
