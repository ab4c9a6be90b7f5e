namespace Praxon;

/// <summary>One HTTP request on a worker thread; a subclass does something with the response.</summary>
[LuaBound]
public class HttpTask(string? url) : AsyncTask
{
    public string? url { get; } = url;

    private protected override ThreadTask CreateThreadTask() => new HttpThreadTask();

    private protected override void OnSyncParameters(ThreadTask threadTask) => ((HttpThreadTask)threadTask).url = url;

    internal class HttpThreadTask : ThreadTask
    {
        public string? url;

        protected override void OnAsyncProcess()
        {
            // The task's time-out only covers the wait for a worker; from here on the request has its own.
            if (hasTimeout)
            {
                SetTimeout(null);
                return;
            }

            OnCheck();
            if (fail) return;

            var request = new HttpCall(url);
            ProcessRequest(request);
            using var response = request.Send();
            ProcessResponse(response);
        }

        /// <summary>Setting a failure here prevents the request.</summary>
        protected virtual void OnCheck() { }

        protected virtual void ProcessRequest(HttpCall request) { }

        protected virtual void ProcessResponse(HttpReply response) { }
    }
}
