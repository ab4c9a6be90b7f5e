using System.Net.Sockets;

namespace Praxon;

/// <summary>A TCP connection that connects, sends and receives on threads of its own.</summary>
[LuaBound]
public sealed partial class TCPSocket() : ISocket(Protocol.TCP)
{
    // Orders the connect thread's step to Connected against the main thread's step to Disconnecting.
    private readonly Lock stateLock = new();

    // Slim events hold no system handle, so there is nothing to close under a thread that still waits on one.
    private readonly ManualResetEventSlim sendEvent = new();
    private ManualResetEventSlim connectEvent = new();

    private Socket? sock;
    private Thread? connectThread, sendThread, receiveThread;
    private int attempt;

    /// <summary>Seconds. A refused connect, too, is reported only when they have passed.</summary>
    public float connectTimeout { get; set; } = QConfig.Network.tcpConnectTimeout;

    /// <summary>Seconds after a send during which the send thread looks for more instead of sleeping.</summary>
    public float sendThreadSleepTime { get; set; }

    /// <summary>Starts an attempt, whose outcome arrives as the listener's connect notice.</summary>
    public override bool Connect()
    {
        if (!base.Connect()) return false;
        state = State.Connecting;
        attempt++;
        lock (receiveBuffer) receiveBuffer.Clear();

        // A new one, so that a late answer to an abandoned attempt cannot end this one.
        connectEvent = new ManualResetEventSlim();
        connectThread = NewThread("TCP Connect", ConnectRoutine);
        connectThread.Start();
        return true;
    }

    public override void Disconnect() => Disconnect(true);

    /// <param name="sendEvent">Whether the listener hears of it when it is complete.</param>
    public void Disconnect(bool sendEvent)
    {
        lock (stateLock)
        {
            if (state is not (State.Connecting or State.Connected)) return;
            state = State.Disconnecting;
        }
        connectEvent.Set();
        this.sendEvent.Set();
        ThreadPool.QueueUserWorkItem(FinishDisconnect, sendEvent, preferLocal: false);
    }

    protected override void OnTick()
    {
        if (!connected) return;
        if (UnsentBytes().Count > 0) sendEvent.Set();
        else sendEvent.Reset();
    }

    protected internal override void OnDispose() => Disconnect();

    private static Thread NewThread(string name, ThreadStart routine) =>
        new(routine) { Name = name, IsBackground = true };

    private void FinishDisconnect(bool notify)
    {
        // The connect thread goes first: until it has ended it may still make the socket and the other two threads.
        connectThread?.Join();
        CloseSystemSocket();
        sendThread?.Join();
        receiveThread?.Join();
        connectThread = sendThread = receiveThread = null;

        lock (sendBuffer) sendBuffer.Clear();
        state = State.Disconnected;
        if (notify) NotifyDisconnectCallbacks();
    }

    private void CloseSystemSocket()
    {
        try
        {
            sock?.Shutdown(SocketShutdown.Both);
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // It never connected, or the peer was quicker.
        }
        sock?.Dispose();
    }

    /// <summary>Asks the main thread to end this attempt, unless another has begun by the time it looks.</summary>
    private void QueueDisconnect(bool notify)
    {
        var ended = attempt;
        SendEvent(() =>
        {
            if (attempt == ended) Disconnect(notify);
        });
    }
}
