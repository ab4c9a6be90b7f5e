namespace Praxon;

/// <summary>
/// A task whose body runs on a worker thread. The worker only sees a <see cref="ThreadTask"/>, which the main thread
/// looks at once a frame, so callbacks never leave the main thread.
/// </summary>
[LuaBound]
public partial class AsyncTask : Task
{
    protected override void OnStart()
    {
        var record = CreateThreadTask();
        record.SetMasterTask(this);
        OnSyncParameters(record);
        TaskManager.CoroutineTask(() => WaitFor(record));
        WorkerPool.Queue(record.AsynRun);
    }

    private protected virtual ThreadTask CreateThreadTask() => throw NoBody();

    /// <summary>
    /// Copies inputs to the record and outputs from it: before the worker starts, and after it has ended.
    /// </summary>
    private protected virtual void OnSyncParameters(ThreadTask threadTask) { }

    private IEnumerator WaitFor(ThreadTask record)
    {
        while (record.result == Result.None)
        {
            // A progress callback that throws must not leave the task running for good.
            Guarded.Run((task: this, record.progress), static step => step.task.SetProgress(step.progress));
            record.hasTimeout = hasTimeout;
            yield return null;
        }

        OnSyncParameters(record);
        if (record.success) SetSuccess();
        else if (record.errorCode == ErrorCode.Cancel) SetCancel(record.error);
        else if (record.errorCode == ErrorCode.Timeout) SetTimeout(record.error);
        else SetFail(record.error);
        SetFinish();
    }
}
