namespace Praxon;

/// <summary>The body of a successful <see cref="HttpCall"/>, read in blocks.</summary>
internal sealed class HttpReply(HttpResponseMessage response, TimeSpan readTimeout) : IDisposable
{
    private readonly Stream body = response.Content.ReadAsStreamAsync().GetAwaiter().GetResult();
    private readonly CancellationTokenSource limit = new();

    // Small blocks are served from here, and not by a call to the system each.
    private readonly byte[] readAhead = new byte[64 * 1024];
    private ArraySegment<byte> unread = ArraySegment<byte>.Empty;

    /// <summary>
    /// Waits for the next block, valid until the one after; an empty one is the end. A body cut short throws.
    /// </summary>
    public ArraySegment<byte> Read(int blockSize)
    {
        if (unread.Count == 0) unread = new(readAhead, 0, Receive());
        var block = unread[..Math.Min(blockSize, unread.Count)];
        unread = unread[block.Count..];
        return block;
    }

    public void Dispose()
    {
        response.Dispose();
        limit.Dispose();
    }

    private int Receive()
    {
        var reading = body.ReadAsync(readAhead, limit.Token);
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
}
