/*
 * Gets the bytes behind an http, https, file or data address on behalf of one page. Page calls Get
 * directly for its source and pictures, while AngleSharp's own loading comes in through
 * PerformRequestAsync, which accepts only GET and wraps the result with ToResponse. Refusals and
 * failures are thrown, and the caller turns them into reports.
 */
using System.Net;
using System.Threading.Tasks;
using AngleSharp.Dom;
using AngleSharp.Io;

namespace Ludo.Pages;

/// <summary>
/// Fetches a page and what it refers to. Only a page that is itself a file may read files, and only those under its
/// own folder.
/// </summary>
internal sealed class Fetcher(Opening page) : BaseRequester
{
    /// <summary>
    /// This is 16,777,216 bytes. HttpClient throws when a response body is longer.
    /// </summary>
    private const int LargestFile = 16 << 20;

    /// <summary>
    /// The proxy is chosen once, by the page's own address: what a loopback page refers to is also
    /// fetched without one.
    /// </summary>
    private readonly HttpClient client = new(new SocketsHttpHandler
    {
        UseProxy = !new Uri(page.Url).IsLoopback,
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = LargestFile,
    };

    public override bool SupportsProtocol(string protocol) =>
        protocol is "http" or "https" || (protocol == "file" && new Uri(page.Url).IsFile);

    /// <summary>The body, and its address after any redirection. A status of failure throws.</summary>
    public async Task<Fetched> Get(string url, CancellationToken cancel = default)
    {
        // A base64 data address splits into exactly two parts, and the second is decoded without
        // any request. Other data addresses go on to the scheme check, which refuses them.
        if (url.StartsWith("data:", StringComparison.Ordinal) && url.Split(";base64,") is [_, var data])
            return new(url, Convert.FromBase64String(data));

        var address = new Uri(url);
        // Get is also called directly, without AngleSharp asking SupportsProtocol first, so the
        // scheme is checked here as well.
        if (!SupportsProtocol(address.Scheme)) throw new IOException("The page may not open this kind of address.");
        if (address.IsFile)
        {
            if (!FileReach.Allows(page.Url, url)) throw new IOException(FileReach.Refusal);
            return new(url, await File.ReadAllBytesAsync(address.LocalPath, cancel));
        }

        using var request = new HttpRequestMessage(System.Net.Http.HttpMethod.Get, address);
        request.Headers.TryAddWithoutValidation(HeaderNames.UserAgent, page.UserAgent);
        using var response = await client.SendAsync(request, cancel);
        if (!response.IsSuccessStatusCode)
            throw new IOException($"{(int)response.StatusCode} {response.ReasonPhrase}");
        var body = await response.Content.ReadAsByteArrayAsync(cancel);
        // HttpClient rewrites RequestUri as it follows redirections, so after the send it holds
        // the final address, against which relative links resolve.
        return new(request.RequestUri!.AbsoluteUri, body, response.Content.Headers.ContentType?.ToString());
    }

    protected override async Task<IResponse?> PerformRequestAsync(
        AngleSharp.Io.Request request, CancellationToken cancel) =>
        request.Method == AngleSharp.Io.HttpMethod.Get
            ? (await Get(request.Address.Href, cancel)).ToResponse()
            : throw new IOException("A page can only fetch.");
}

/// <summary>A body, with the address that it came from in the end.</summary>
internal sealed record Fetched(string Url, byte[] Body, string? ContentType = null)
{
    public IResponse ToResponse()
    {
        var response = new DefaultResponse
        {
            Address = new Url(Url),
            Content = new MemoryStream(Body),
            StatusCode = HttpStatusCode.OK,
        };
        // The header is left out when the type is unknown, as it is for files and data addresses.
        if (ContentType != null) response.Headers[HeaderNames.ContentType] = ContentType;
        return response;
    }
}
