namespace Praxon;

/// <summary>
/// A long operation: started once, given one result, finished once. A kind of task supplies the body. Main thread only.
/// </summary>
[LuaBound]
public partial class Task
{
    internal enum State { Sleep, Running, Finish }

    [Flags]
    internal enum Result { None = 0, Success = 1, Fail = 2, Any = Success | Fail }

    [Flags]
    internal enum ErrorCode { None = 0, Cancel = 1, Timeout = 2, Others = 4, Any = Cancel | Timeout | Others }

    public string? taskName { get; set; } = "";

    /// <summary>The scale depends on the kind of task.</summary>
    public float progress { get; internal set; }

    public string? error { get; internal set; }

    /// <summary>Makes the body run <see cref="retryCount"/> times in all, whatever its results.</summary>
    public bool enableRetry { get; internal set; }

    public int retryCount { get; set; }

    /// <summary>How often the task has been started.</summary>
    public int curRetryCount { get; internal set; }

    public float startTime { get; internal set; }

    public float endTime { get; internal set; }

    /// <summary>In seconds, negative for none. It is for the body to ask <see cref="hasTimeout"/>.</summary>
    public float timeout { get; set; } = -1;

    public bool sleep => state == State.Sleep;

    public bool running => state == State.Running;

    public bool finish => state == State.Finish;

    public bool success => result == Result.Success;

    public bool fail => result == Result.Fail;

    // The start count tells "never started", not the start time: the clock reads 0 throughout the first scene's load.
    public float costTime => curRetryCount == 0 ? 0 : (finish ? endTime : Now) - startTime;

    public bool hasTimeout => timeout >= 0 && costTime >= timeout;

    internal State state { get; set; }

    internal Result result { get; set; }

    internal ErrorCode errorCode { get; set; }

    private static float Now => (float)Time.Elapsed;

    public Task Start()
    {
        if (!sleep)
        {
            Debug.LogError("Task has been used, cannot start again");
            return this;
        }

        (state, result, errorCode, error, progress) = (State.Running, Result.None, ErrorCode.None, "", 0);
        (startTime, endTime) = (Now, 0);
        curRetryCount++;
        OnStart();
        return this;
    }

    /// <summary>A routine that ends when the task has finished, with whatever result.</summary>
    public IEnumerator WaitForFinish()
    {
        while (!finish) yield return null;
    }

    internal void SetSuccess() => SetResult(Result.Success, ErrorCode.None, "");

    internal void SetFail(string? error) => SetResult(Result.Fail, ErrorCode.Others, error);

    internal void SetFail(Exception exception) => SetFail(exception.ToString());

    internal void SetFail(string? error, string? suberror) => SetFail($"{error}\n{suberror}");

    internal void SetCancel(string? error) => SetResult(Result.Fail, ErrorCode.Cancel, error);

    internal void SetTimeout(string? error) => SetResult(Result.Fail, ErrorCode.Timeout, error);

    /// <summary>The first result of a run wins. Setting it does not finish the task.</summary>
    internal void SetResult(Result result, ErrorCode errorCode, string? error)
    {
        if (this.result == Result.None) (this.result, this.errorCode, this.error) = (result, errorCode, error);
    }

    internal void SetProgress(float progress)
    {
        this.progress = progress;
        NotifyProgressCallbacks();
    }

    /// <summary>Finishes the task, as a success unless it has a result, and calls back.</summary>
    internal void SetFinish()
    {
        if (finish) return;
        state = State.Finish;
        if (result == Result.None) result = Result.Success;
        endTime = Now;

        if (enableRetry && curRetryCount < retryCount)
        {
            state = State.Sleep;
            Start();
        }
        else NotifyFinishCallbacks();
    }

    /// <summary>Launches the body, which may finish the task at once.</summary>
    protected virtual void OnStart() { }

    private protected static InvalidOperationException NoBody() => new("Not Implement");
}
