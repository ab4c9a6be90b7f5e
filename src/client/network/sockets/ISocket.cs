namespace Praxon;

/// <summary>A connection whose threads meet the main thread only in two buffers and a queue of events.</summary>
[LuaBound]
public abstract partial class ISocket : IDisposable
{
    private readonly List<EventDelegate> eventList = [];
    private readonly Lock errorLock = new();
    private volatile State currentState;

    protected ISocket(Protocol protocol)
    {
        this.protocol = protocol;
        SetListener(new DefaultSocketListener());
    }

    public enum State { Disconnected, Connecting, Connected, Disconnecting }

    public enum Protocol { TCP, UDP }

    protected internal delegate void EventDelegate();

    public ISocketListener listener { get; private set; } = null!;

    public Protocol protocol { get; }

    public State state
    {
        get => currentState;
        protected set => currentState = value;
    }

    /// <summary>The last failure. Nothing clears it.</summary>
    public Error error
    {
        get
        {
            lock (errorLock) return field;
        }
        protected internal set
        {
            lock (errorLock) field = value;
        }
    } = Error.none;

    public bool disconnected => state == State.Disconnected;

    public bool connecting => state == State.Connecting;

    public bool connected => state == State.Connected;

    public bool disconnecting => state == State.Disconnecting;

    public void SetListener(ISocketListener? listener)
    {
        if (listener is null) return;
        listener.BindSocket(this);
        this.listener = listener;
    }

    /// <summary>False when no attempt can start; <see cref="error"/> then says why.</summary>
    public virtual bool Connect()
    {
        if (!disconnected)
            error = new Error(ErrorCode.SOCKET_INVALID_STATE, "Connect failed, Current state is {0}", state);
        else if (!string.IsNullOrEmpty(serverAddress) || TryTakeAddressFromUrl())
            return true;
        else
            error = new Error(ErrorCode.SOCKET_URL_PASE_ERROR, "Connect failed, Parse url:{0} failed", url ?? "");
        return false;
    }

    public abstract void Disconnect();

    /// <summary>The step of one frame, on the main thread.</summary>
    public void Tick()
    {
        OnTick();
        DispatchEvents();
        listener.OnTick();
    }

    public virtual void Dispose() => OnDispose();

    /// <summary>Queues work for the next tick. Any thread may call it.</summary>
    protected internal void SendEvent(EventDelegate @event)
    {
        lock (eventList) eventList.Add(@event);
    }

    protected void NotifyConnectCallbacks() => SendEvent(() => listener.OnConnect());

    protected void NotifyDisconnectCallbacks() => SendEvent(() => listener.OnDisconnect());

    protected virtual void OnTick() { }

    protected internal virtual void OnDispose() { }

    private void DispatchEvents()
    {
        EventDelegate[] due;
        lock (eventList)
        {
            due = eventList.ToArray();
            eventList.Clear();
        }
        // One by one: the event after a failing handler may be the one that takes the socket back to Disconnected.
        foreach (var @event in due) Guarded.Run(@event, static run => run());
    }
}
