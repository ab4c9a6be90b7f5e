namespace Praxon;

/// <summary>A web request that keeps the bytes of its response. An empty response is a failure.</summary>
[LuaBound]
public class WWWRequest : WWWTask
{
    public WWWRequest(string? url) : base(url) { }

    public WWWRequest(string? url, WebForm? form) : base(url, form) { }

    public WWWRequest(string? url, byte[]? postData, Dictionary<string, string>? headers = null)
        : base(url, postData, headers) { }

    public byte[]? bytes { get; private set; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        bytes = request.Bytes;
        if (bytes.Length == 0) SetFail($"WWW can not read any bytes from {url}");
        yield break;
    }
}

/// <summary>A GET for bytes.</summary>
[LuaBound]
public sealed class WWWReadBytesTask(string? url) : WWWRequest(url);
