namespace Praxon;

/// <summary>Delivers every complete frame at each tick: one as a message, several as one batch.</summary>
public sealed class GameSocketListener : FramingListener
{
    public event Action<ISocketListener, Message>? receiveCallbacks;

    public event Action<ISocketListener, List<Message>>? batchReceiveCallbacks;

    // In one piece: a header that fits the buffer without its body would derail the stream.
    public void Send(Message msg) => socket.Send(Frame.Around(msg.bytes));

    public override void OnTick()
    {
        List<Message>? messages = null;
        // Held throughout, so that a peer that sends faster than we cut cannot keep the tick going for ever.
        lock (socket.receiveBuffer)
        {
            while (TryCutBody(socket.receiveBuffer) is { } body) (messages ??= []).Add(new Message(body));
        }

        if (messages is [var only]) receiveCallbacks?.Invoke(this, only);
        else if (messages != null) batchReceiveCallbacks?.Invoke(this, messages);
    }

    public Message? TryReceive() => TryTakeBody() is { } body ? new Message(body) : null;
}
