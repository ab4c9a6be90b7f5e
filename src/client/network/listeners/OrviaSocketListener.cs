namespace Praxon;

/// <summary>Delivers one frame body a tick, which spreads a burst of replies over the game's frames.</summary>
public sealed class OrviaSocketListener : FramingListener
{
    public event Action<ISocketListener, byte[]>? receiveCallbacks;

#pragma warning disable CS0067 // Offered as on the other framing listener, but this one never has a batch.
    public event Action<ISocketListener, List<RespMessage>>? batchReceiveCallbacks;
#pragma warning restore CS0067

    /// <summary>Sends bytes as they are: the caller builds the frame.</summary>
    public void Send(byte[] bytes) => socket.Send(bytes);

    public override void OnTick()
    {
        if (TryReceive() is { } body) receiveCallbacks?.Invoke(this, body);
    }

    public byte[]? TryReceive() => TryTakeBody();
}
