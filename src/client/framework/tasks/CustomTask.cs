namespace Praxon;

/// <summary>A task whose body is a callback, and whose result is set from outside.</summary>
[LuaBound]
public class CustomTask(bool finishAfterResult) : Task
{
    public delegate void OnStartCallback(CustomTask task);

    private OnStartCallback? onStartCallback;

    /// <summary>Whether setting a result also finishes the task.</summary>
    public bool finishAfterResult { get; internal set; } = finishAfterResult;

    /// <summary>Starts the task; <paramref name="callback"/> runs inside this call.</summary>
    public CustomTask Start(OnStartCallback? callback)
    {
        if (callback == null)
        {
            Debug.LogError("Task start fail, function is invalid");
            return this;
        }

        onStartCallback = callback;
        base.Start();
        return this;
    }

    /// <summary>Starts nothing: this kind of task needs its callback.</summary>
    public new CustomTask Start()
    {
        Debug.LogError(
            "Task start fail, need specific function excute, please use Start(OnStartCallback callback) instead");
        return this;
    }

    public new void SetSuccess() => Conclude(Result.Success, ErrorCode.None, "");

    public new void SetFail(string? error) => Conclude(Result.Fail, ErrorCode.Others, error);

    public new void SetCancel(string? error) => Conclude(Result.Fail, ErrorCode.Cancel, error);

    public new void SetTimeout(string? error) => Conclude(Result.Fail, ErrorCode.Timeout, error);

    protected override void OnStart()
    {
        if (onStartCallback != null) onStartCallback(this);
        else SetFail("Task start fail, No function can excute");
    }

    private void Conclude(Result result, ErrorCode errorCode, string? error)
    {
        SetResult(result, errorCode, error);
        if (finishAfterResult) SetFinish();
    }
}
