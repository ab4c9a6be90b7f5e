namespace Praxon;

/// <summary>Gives a socket's bytes their meaning and hears its notices, always on the main thread.</summary>
[LuaBound]
public abstract class ISocketListener
{
    public ISocket.State state => socket.state;

    public bool disconnected => socket.disconnected;

    public bool connecting => socket.connecting;

    public bool connected => socket.connected;

    public bool disconnecting => socket.disconnecting;

    protected internal ISocket socket { get; private set; } = null!;

    /// <summary>The outcome of the last attempt to connect, as a line for a log.</summary>
    internal string ConnectOutcome => connected ? "connect success" : "connect failed, " + socket.error.description;

    public void BindSocket(ISocket? socket) => this.socket = socket ?? this.socket;

    /// <summary>An attempt to connect has ended, for better or worse.</summary>
    public abstract void OnConnect();

    public abstract void OnDisconnect();

    /// <summary>Once a frame, in every state.</summary>
    public abstract void OnTick();
}

/// <summary>The listener that a socket starts with. It leaves the received bytes where they are.</summary>
public sealed class DefaultSocketListener : ISocketListener
{
    public override void OnConnect() { }

    public override void OnDisconnect() { }

    public override void OnTick() { }
}
