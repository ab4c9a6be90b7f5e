namespace Praxon;

/// <summary>A listener that cuts the stream into <see cref="Frame">frames</see> and passes the notices on.</summary>
public abstract class FramingListener : ISocketListener
{
    private readonly byte[] headerCache = new byte[Frame.HeaderSize];
    private bool hasRefusedStream;

    public event Action<ISocketListener>? connectCallbacks;

    public event Action<ISocketListener>? disconnectCallbacks;

    public override void OnConnect()
    {
        hasRefusedStream = false;
        connectCallbacks?.Invoke(this);
    }

    public override void OnDisconnect() => disconnectCallbacks?.Invoke(this);

    /// <summary>Takes the body of the next frame, or nothing while that frame is incomplete.</summary>
    protected byte[]? TryTakeBody()
    {
        lock (socket.receiveBuffer) return TryCutBody(socket.receiveBuffer);
    }

    /// <summary>The same, from a buffer that no other thread touches meanwhile.</summary>
    protected byte[]? TryCutBody(RecycleBuffer buffer)
    {
        if (buffer.Seek(headerCache) < Frame.HeaderSize) return null;
        var length = Frame.BodyLength(headerCache);
        if (length < 0 || length > buffer.maxCapacity - Frame.HeaderSize)
        {
            RefuseStream(length);
            return null;
        }
        if (buffer.length < Frame.HeaderSize + length) return null;

        var body = new byte[length];
        buffer.Read(Frame.HeaderSize);
        buffer.Read(body);
        return body;
    }

    /// <summary>
    /// The header stays in the buffer until the next connect, so that nothing behind it passes for a frame.
    /// </summary>
    private void RefuseStream(int length)
    {
        if (hasRefusedStream) return;
        hasRefusedStream = true;
        socket.Disconnect();
        socket.error = new Error(ErrorCode.Others, "Invalid frame length({0})", length);
    }
}
