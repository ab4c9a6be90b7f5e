namespace Praxon;

/// <summary>The body of a successful <see cref="HttpCall"/>, read in blocks.</summary>
internal sealed class HttpReply(HttpResponseMessage response, TimeSpan readTimeout) : IDisposable
{
    // Small blocks are served from here, and not by a call to the system each.
    private const int ReadAhead = 64 * 1024;

    private readonly BufferedStream body = new(response.Content.ReadAsStreamAsync().GetAwaiter().GetResult(), ReadAhead);
    private readonly CancellationTokenSource limit = new();

    /// <summary>Blocks until some bytes have come; 0 means the end. A body cut short throws.</summary>
    public int Read(Memory<byte> block)
    {
        var reading = body.ReadAsync(block, limit.Token);
        if (reading.IsCompletedSuccessfully) return reading.Result;
        try
        {
            limit.CancelAfter(readTimeout);
            var count = reading.AsTask().GetAwaiter().GetResult();
            limit.CancelAfter(Timeout.InfiniteTimeSpan);
            return count;
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"The body stalled for {readTimeout.TotalMilliseconds} ms.");
        }
    }

    public void Dispose()
    {
        body.Dispose();
        response.Dispose();
        limit.Dispose();
    }
}
