namespace Praxon;

/// <summary>Delivers every complete frame at each tick: one as a message, several as one batch.</summary>
public sealed class GameSocketListener : FramingListener
{
    private readonly RecycleBuffer arrived = new();

    public event Action<ISocketListener, Message>? receiveCallbacks;

    public event Action<ISocketListener, List<Message>>? batchReceiveCallbacks;

    // In one piece: a header that fits the buffer without its body would derail the stream.
    public void Send(Message msg) => socket.Send(Frame.Around(msg.bytes));

    public override void OnTick()
    {
        var messages = TakeArrived();
        if (messages is [var only]) receiveCallbacks?.Invoke(this, only);
        else if (messages != null) batchReceiveCallbacks?.Invoke(this, messages);
    }

    public Message? TryReceive() => TryTakeBody() is { } body ? new Message(body) : null;

    /// <summary>
    /// Cuts outside the lock, so that receiving goes on meanwhile, and only what has arrived by now, so that a fast
    /// peer cannot keep the tick going for ever.
    /// </summary>
    private List<Message>? TakeArrived()
    {
        var buffer = socket.receiveBuffer;
        if (buffer.length == 0) return null;
        lock (buffer) arrived.Mirror(buffer);

        var (messages, length) = (default(List<Message>), arrived.length);
        while (TryCutBody(arrived) is { } body) (messages ??= []).Add(new Message(body));
        lock (buffer) buffer.Read(length - arrived.length);
        return messages;
    }
}
