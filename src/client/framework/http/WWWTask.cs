namespace Praxon;

/// <summary>
/// One web request of the engine's, polled on the main thread; a subclass does something with the response. Progress
/// runs from 0 to 2: upload plus download.
/// </summary>
[LuaBound]
public class WWWTask(string? url) : CoroutineTask
{
    internal delegate void WWWProcessor(WebRequest request);

    public WWWTask(string? url, WebForm? form) : this(url) => this.form = form;

    /// <param name="headers">Sent only together with <paramref name="postData"/>.</param>
    public WWWTask(string? url, byte[]? postData, Dictionary<string, string>? headers = null) : this(url) =>
        (this.postData, this.headers) = (postData, headers);

    public string? url { get; } = url;

    public WebForm? form { get; }

    public byte[]? postData { get; }

    public Dictionary<string, string>? responseHeaders { get; private set; }

    internal Dictionary<string, string>? headers { get; }

    /// <summary>Given the finished request after the subclass has had it.</summary>
    internal WWWProcessor? processor { get; set; }

    protected override IEnumerator OnProcess()
    {
        Trace("OnProcess start");
        if (string.IsNullOrEmpty(url))
        {
            Trace("OnProcess url = null");
            SetFail("Invalid url");
            yield break;
        }

        using var request = Send(url);
        while (!request.IsDone)
        {
            SetProgress(request.UploadProgress + request.Progress);
            if (hasTimeout)
            {
                SetTimeout(null);
                yield break;
            }
            yield return null;
        }

        if (request.Error is { } failure)
        {
            Trace("Error = " + failure);
            SetFail(failure);
            yield break;
        }

        responseHeaders = request.ResponseHeaders;
        Trace("OnProcessWWW(www) start");
        yield return OnProcessWWW(request);
        Trace("OnProcessWWW(www) end");
        processor?.Invoke(request);
    }

    /// <summary>The subclass's step after a successful request.</summary>
    protected virtual IEnumerator OnProcessWWW(WebRequest request)
    {
        yield break;
    }

    private static void Trace(string line) => Debug.Log("***WWWTask***" + line);

    // A query can be long, as an error report's is, which would print the whole report a second time.
    private static string WithoutQuery(string url) =>
        url.IndexOf('?') is >= 0 and var start ? url[..start] + "?…" : url;

    private WebRequest Send(string url)
    {
        if (postData != null)
        {
            Trace("OnProcess postData != null");
            Trace(headers != null
                ? "OnProcess headers != null"
                : "OnProcess WWW(url, postData) = " + WithoutQuery(url));
            return new WebRequest(url, postData, headers);
        }

        Trace(form != null ? "OnProcess form != null " : "OnProcess new WWW(url) = " + WithoutQuery(url));
        return form != null ? new WebRequest(url, form) : new WebRequest(url);
    }
}
