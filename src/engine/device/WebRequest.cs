using System.Buffers;
using System.Text;
using System.Threading.Tasks;

namespace Ludo;

/// <summary>
/// One request to an http, https or file address. It starts when it is made, never throws, and has no time-out of its
/// own: disposing of it calls it off.
/// </summary>
public sealed class WebRequest : AsyncOperation, IDisposable
{
    private const string FileScheme = "file://";
    private const int BlockSize = 64 * 1024, LargestPresized = 16 << 20;

    private static readonly Lazy<HttpClient> remote = new(() => NewClient(useProxy: true));
    private static readonly Lazy<HttpClient> loopback = new(() => NewClient(useProxy: false));

    private readonly CancellationTokenSource cancel = new();
    private volatile float uploaded;
    private volatile float downloaded;
    private Answer answer = new();

    /// <summary>A GET.</summary>
    public WebRequest(string url) : this(url, content: null, null) { }

    public WebRequest(string url, WebForm form) : this(url, form.ToContent(), null) { }

    /// <summary>A POST of raw bytes; without a "Content-Type" header they go as a URL-encoded form.</summary>
    public WebRequest(string url, byte[] postData, IReadOnlyDictionary<string, string>? headers = null)
        : this(url, new ByteArrayContent(postData) { Headers = { ContentType = new("application/x-www-form-urlencoded") } }, headers) { }

    private WebRequest(string url, HttpContent? content, IReadOnlyDictionary<string, string>? headers)
    {
        Url = url;
        var (streaming, extra) = (Application.StreamingFolder, headers?.ToArray() ?? []);
        Task.Run(async () =>
        {
            var result = await Attempt(() => IsFile(url) ? ReadFile(url, streaming) : Send(url, content, extra));
            MainThread.Post(() => Finish(result));
        });
    }

    public string Url { get; }

    /// <summary>
    /// Null while running and after success. A status of 400 or more is an error, such as "404 Not Found".
    /// </summary>
    public string? Error => answer.Error;

    /// <summary>The body; empty until the request is done.</summary>
    public byte[] Bytes => answer.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Keys are compared without regard to case.</summary>
    public Dictionary<string, string> ResponseHeaders => answer.Headers;

    public float UploadProgress => IsDone ? 1 : uploaded;

    /// <summary>The part of the body that has arrived.</summary>
    public override float Progress => IsDone ? 1 : downloaded;

    public void Dispose()
    {
        cancel.Cancel();
        Finish(new(Error: "The request was aborted."));
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static bool IsFile(string url) => url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase);

    private static async Task<Answer> Attempt(Func<Task<Answer>> request)
    {
        try
        {
            return await request();
        }
        catch (Exception exception)
        {
            return new(Error: exception.Message);
        }
    }

    private void Finish(Answer result)
    {
        if (IsDone) return;
        answer = result;
        Complete();
    }

    private async Task<Answer> ReadFile(string url, string streamingFolder)
    {
        // Not through Uri, which would fold ".." away before it can be checked and cut a name at "#".
        var path = Uri.UnescapeDataString(url[FileScheme.Length..]);
        if (OperatingSystem.IsWindows()) path = path.TrimStart('/').Replace('/', '\\');
        var prefix = streamingFolder + Path.DirectorySeparatorChar;
        if (path.StartsWith(prefix, StringComparison.Ordinal)
            && SafeFile.Inside(prefix, path[prefix.Length..].TrimStart('/')) == null)
            return new(Error: $"{url} leads out of the streaming folder.");
        return new(await File.ReadAllBytesAsync(path, cancel.Token));
    }

    private async Task<Answer> Send(string url, HttpContent? content, KeyValuePair<string, string>[] headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new(Error: $"\"{url}\" is not an http, https or file address.");

        var method = content == null ? HttpMethod.Get : HttpMethod.Post;
        using var request = new HttpRequestMessage(method, address) { Content = content };
        foreach (var (name, value) in headers) AddHeader(request, name, value);
        var client = (address.IsLoopback ? loopback : remote).Value;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
        uploaded = 1;

        var status = (int)response.StatusCode;
        var error = status >= 400 ? $"{status} {response.ReasonPhrase}" : null;
        var result = new Answer(await ReadBody(response.Content), error);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            result.Headers[name] = values.ToString();
        return result;
    }

    private static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n'))
            throw new FormatException($"The header \"{name}\" holds a line break.");
        if (request.Headers.TryAddWithoutValidation(name, value)) return;
        request.Content?.Headers.Remove(name);
        request.Content?.Headers.TryAddWithoutValidation(name, value);
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        await using var source = await content.ReadAsStreamAsync(cancel.Token);
        // Sized as the server says, up to a bound, so that a growing body leaves no trail of copies behind it.
        var expected = content.Headers.ContentLength ?? 0;
        using var body = new MemoryStream((int)Math.Clamp(expected, 0, LargestPresized));
        var block = ArrayPool<byte>.Shared.Rent(BlockSize);
        try
        {
            while (await source.ReadAsync(block, cancel.Token) is > 0 and var count)
            {
                body.Write(block, 0, count);
                if (expected > 0) downloaded = (float)body.Length / expected;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    private sealed record Answer(byte[]? Body = null, string? Error = null)
    {
        public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
