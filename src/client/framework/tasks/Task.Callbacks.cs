namespace Praxon;

public delegate void FinishCallback(Task task);

public delegate void ProgressCallback(Task task, float progress);

// Callbacks run in the order they were added. One added after the finish runs at once, if it fits the outcome.
public partial class Task
{
    private List<Callback>? finishCallbacks;
    private List<ProgressCallback>? progressCallbacks;

    public Task Finish(FinishCallback? callback) => On(Result.Any, ErrorCode.Any, callback);

    public Task Success(FinishCallback? callback) => On(Result.Success, ErrorCode.None, callback);

    public Task Fail(FinishCallback? callback) => On(Result.Fail, ErrorCode.Any, callback);

    public Task Cancel(FinishCallback? callback) => On(Result.Fail, ErrorCode.Cancel, callback);

    public Task Timeout(FinishCallback? callback) => On(Result.Fail, ErrorCode.Timeout, callback);

    public Task Progress(ProgressCallback? callback)
    {
        if (callback == null) return this;
        if (finish) callback(this, progress);
        else (progressCallbacks ??= []).Add(callback);
        return this;
    }

    internal void NotifyFinishCallbacks()
    {
        for (var i = 0; i < finishCallbacks?.Count; i++)
            if (finishCallbacks[i].Fits(result, errorCode)) finishCallbacks[i].callback(this);
        finishCallbacks = null;
        progressCallbacks = null;
    }

    internal void NotifyProgressCallbacks()
    {
        for (var i = 0; i < progressCallbacks?.Count; i++) progressCallbacks[i](this, progress);
    }

    private Task On(Result results, ErrorCode errorCodes, FinishCallback? callback)
    {
        if (callback == null) return this;
        var entry = new Callback(callback, results, errorCodes);
        if (!finish) (finishCallbacks ??= []).Add(entry);
        // Late callers who take any failure also hear of one that carries no flag.
        else if (entry.Fits(result, errorCodes == ErrorCode.Any ? ErrorCode.Any : errorCode)) callback(this);
        return this;
    }

    /// <summary>A finish callback with the masks of the outcomes that it wants.</summary>
    private readonly record struct Callback(FinishCallback callback, Result result, ErrorCode errorCode)
    {
        public bool Fits(Result outcome, ErrorCode reason) =>
            (result & outcome) != 0 && (outcome != Result.Fail || (errorCode & reason) != 0);
    }
}
