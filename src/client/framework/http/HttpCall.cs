using System.Collections.Concurrent;
using System.Net;

namespace Praxon;

/// <summary>One blocking GET, for a worker thread. Every failure, a time-out included, is an exception.</summary>
internal sealed class HttpCall(string? url)
{
    // A client is its pool of connections, so calls with the same options share one.
    private static readonly Lazy<ConcurrentDictionary<(bool, string), HttpClient>> clients = new();

    /// <summary>How long the headers of the response may take.</summary>
    public TimeSpan ResponseTimeout { get; set; } = TimeSpan.FromSeconds(100);

    /// <summary>How long each read of the body may take.</summary>
    public TimeSpan ReadTimeout { get; set; } = TimeSpan.FromSeconds(300);

    /// <summary>Asks for gzip or deflate, and undoes it.</summary>
    public bool Decompress { get; set; }

    /// <summary>The proxy's address, or "" for none. Local addresses bypass it.</summary>
    public string Proxy { get; set; } = "";

    public HttpReply Send()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        using var limit = new CancellationTokenSource(ResponseTimeout);
        var client = clients.Value.GetOrAdd((Decompress, Proxy), NewClient);
        HttpResponseMessage? response = null;
        try
        {
            response = client.SendAsync(
                request, HttpCompletionOption.ResponseHeadersRead, limit.Token).GetAwaiter().GetResult();
            return new HttpReply(response.EnsureSuccessStatusCode(), ReadTimeout);
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"No response from {url} in {ResponseTimeout.TotalMilliseconds} ms.");
        }
        catch
        {
            response?.Dispose();
            throw;
        }
    }

    private static HttpClient NewClient((bool Decompress, string Proxy) options) => new(new SocketsHttpHandler
    {
        AutomaticDecompression = options.Decompress ? DecompressionMethods.GZip | DecompressionMethods.Deflate : 0,
        UseProxy = options.Proxy != "",
        Proxy = options.Proxy == "" ? null : new WebProxy(options.Proxy, BypassOnLocal: true),
        UseCookies = false,
        // So that a server which has moved is looked up again.
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
