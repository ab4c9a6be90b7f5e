using System.Text;

namespace Praxon;

/// <summary>
/// The queue that every download and web request goes through, first in, first out. Each operation returns its task
/// already queued, and started if there was room. Time-outs are in seconds.
/// </summary>
[LuaBound]
public sealed class HttpManager : BaseManager<HttpManager>
{
    private readonly HashSet<RequestTask> runingList = [];
    private readonly Queue<RequestTask> waitingList = [];

    public static WWWReadBytesTask GetBytes(string? url, float timeout) =>
        Queued(new WWWReadBytesTask(url) { timeout = timeout });

    public static WWWReadTextTask GetText(string? url, float timeout) =>
        Queued(new WWWReadTextTask(url) { timeout = timeout });

    public static WWWReadTextTask GetText(string? url, Encoding encoding, float timeout) =>
        Queued(new WWWReadTextTask(url, encoding) { timeout = timeout });

    public static WWWRequest Request(string? url) => Queued(new WWWRequest(url));

    public static WWWRequest Request(string? url, byte[]? postData) => Queued(new WWWRequest(url, postData));

    public static WWWRequest Request(string? url, byte[]? postData, Dictionary<string, string>? headers) =>
        Queued(new WWWRequest(url, postData, headers));

    /// <summary>
    /// Downloads with the configured transport; a "file://" URL always takes the engine's web request.
    /// </summary>
    public static Task Download(string? url, string fileSavePath, string? expectMD5 = "", long expectFileSize = 0)
    {
        var usesWebRequest = QConfig.Network.donwloadMode == QConfig.Network.DownloadMode.WWW
            || url?.StartsWith("file://", StringComparison.Ordinal) == true;
        Task task = usesWebRequest
            ? new WWWDownloadTask(url, fileSavePath, expectMD5, expectFileSize)
            : new HttpDownloadTask(url, fileSavePath, false, "", expectMD5, expectFileSize);
        return QueuedDownload(task, QConfig.Network.downloadTimeout);
    }

    public static WWWDownloadTask Download(
        string? url, string fileSavePath, string? expectMD5, int expectFileSize, float timeout) =>
        QueuedDownload(new WWWDownloadTask(url, fileSavePath, expectMD5, expectFileSize), timeout);

    public static HttpDownloadTask Download(
        string? url, string fileSavePath, bool automaticDecompression, string? internetProxy, string? expectMD5,
        int expectFileSize, float timeout) =>
        QueuedDownload(
            new HttpDownloadTask(
                url, fileSavePath, automaticDecompression, internetProxy, expectMD5, expectFileSize), timeout);

    internal static void AddTask(RequestTask request)
    {
        var manager = instance!;
        manager.waitingList.Enqueue(request);
        manager.TryRunTask();
    }

    /// <summary>Running requests go on; those that wait never start.</summary>
    protected override void OnDestroy()
    {
        runingList.Clear();
        waitingList.Clear();
        base.OnDestroy();
    }

    private static T Queued<T>(T task) where T : Task
    {
        AddTask(new RequestTask(task));
        return task;
    }

    private static T QueuedDownload<T>(T task, float timeout) where T : Task
    {
        task.timeout = timeout;
        task.retryCount = QConfig.Network.maxDownloadRetryCount;
        return Queued(task);
    }

    private void TryRunTask()
    {
        // All finished ones, not just the caller's: an earlier callback that throws keeps ours from being called.
        runingList.RemoveWhere(static request => request.task.finish);
        while (runingList.Count < QConfig.Network.maxHttpRequestCount && waitingList.TryDequeue(out var request))
        {
            runingList.Add(request);
            request.task.Finish(_ => TryRunTask()).Start();
        }
    }

    /// <summary>A task's place in the queue.</summary>
    internal sealed class RequestTask(Task task)
    {
        public enum RequestType { WWW, HTTP }

        public RequestType type { get; } = task is WWWTask ? RequestType.WWW : RequestType.HTTP;

        public Task task { get; } = task;
    }
}
