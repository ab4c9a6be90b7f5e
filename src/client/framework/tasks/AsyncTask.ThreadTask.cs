namespace Praxon;

public partial class AsyncTask
{
    /// <summary>
    /// The worker's side of a task. The result publishes everything else: the worker writes it last, and the main
    /// thread reads it first.
    /// </summary>
    internal class ThreadTask
    {
        public volatile int threadID;
        public volatile string? error = "";
        public volatile float progress;
        public volatile Result result;
        public volatile ErrorCode errorCode;

        /// <summary>The one field that the main thread writes.</summary>
        public volatile bool hasTimeout;

        public Task? master { get; private set; }

        public bool success => result == Result.Success;

        public bool fail => result == Result.Fail;

        public void SetMasterTask(Task? master)
        {
            if (master == null) Debug.LogError("Thread task need an master task");
            else this.master = master;
        }

        public void AsynRun(object? state)
        {
            threadID = Environment.CurrentManagedThreadId;
            try
            {
                OnAsyncProcess();
                SetSuccess();
            }
            catch (Exception exception)
            {
                SetFail(exception);
            }
        }

        public void SetSuccess() => SetResult(Result.Success, ErrorCode.None, "");

        public void SetFail(Exception exception) => SetFail(exception.ToString());

        public void SetFail(string? error) => SetResult(Result.Fail, ErrorCode.Others, error);

        public void SetCancel(string? error) => SetResult(Result.Fail, ErrorCode.Cancel, error);

        public void SetTimeout(string? error) => SetResult(Result.Fail, ErrorCode.Timeout, error);

        public void SetResult(Result result, ErrorCode errorCode, string? error)
        {
            if (this.result != Result.None) return;
            this.errorCode = errorCode;
            this.error = error;
            this.result = result;
        }

        public void SetProgress(float progress) => this.progress = progress;

        /// <summary>The body. Ending without a result is a success, and an exception is a failure.</summary>
        protected virtual void OnAsyncProcess() => throw NoBody();
    }
}
