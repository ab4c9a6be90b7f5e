using Call = System.Threading.Tasks.Task;

namespace Praxon;

/// <summary>A task whose body is one call on the system's thread pool, polled every frame.</summary>
public class AsynCoroutineTask : Task
{
    private System.Action? m_asynDelegate;
    private Call? m_asynRet;

    protected override void OnStart()
    {
        // The call is made only once, however often a retry starts the task.
        if (m_asynDelegate != null)
        {
            SetFinish();
            return;
        }

        m_asynDelegate = OnProcess;
        m_asynRet = Call.Run(m_asynDelegate);
        TaskManager.CoroutineTask(() => Poll(m_asynRet));
    }

    protected virtual void OnProcess() => throw NoBody();

    private IEnumerator Poll(Call call)
    {
        while (!call.IsCompleted) yield return null;
        if (call.Exception?.InnerException is { } exception)
        {
            Debug.LogError(exception);
            SetFail(exception);
        }
        SetFinish();
    }
}
