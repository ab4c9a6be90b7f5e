/*
 * Carries script calls over a framed TCP socket and turns the socket's notices into calls of Lua
 * functions, whose names are held in fields. CreateSocket makes the socket and subscribes to a
 * fresh listener, which Send then writes through. Replies arrive as events of that listener, are
 * decoded into records and end in CallScript, which looks up the Lua component on objLua at each
 * call.
 */
using Ludo.UI;

namespace Praxon;

/// <summary>
/// The scripts' connection to the game service: sends calls and hands replies to named Lua functions.
/// </summary>
[LuaBound]
public sealed class OrviaSocket : Component
{
    /// <summary>
    /// Null until a component has started; the one that started last takes the place.
    /// </summary>
    public static OrviaSocket? instance;

    /// <summary>The object whose Lua-bound component holds the three functions.</summary>
    public GameObject? objLua;

    public string? connectFunction, disconnectFunction, reciveFunction;

    /// <summary>Shows the socket's state, when set.</summary>
    public Text? status;

    /// <summary>The address. A scene may give it, and <see cref="Connect"/> then makes the socket.</summary>
    [Saved] internal string? url;
    internal ISocket? socket;
    private OrviaSocketListener? listener;

    /// <summary>An earlier socket stays with the socket manager, and its notices keep coming.</summary>
    public void CreateSocket(string? url)
    {
        this.url = url;
        Log("CreateSocket......" + url);
        socket = SocketManager.FindSocket(SocketManager.CreateTCPSocket())!;
        listener = new OrviaSocketListener();
        socket.SetListener(listener);
        socket.url = url;

        listener.connectCallbacks += OnConnect;
        listener.disconnectCallbacks += OnDisconnect;
        listener.receiveCallbacks += OnReceive;
        listener.batchReceiveCallbacks += OnBatchReceive;
    }

    public void Connect()
    {
        Log("開始連線......" + url);
        // Only the first connect creates a socket; later calls reuse it and its listener. With
        // neither a socket nor an address, nothing is connected.
        if (socket == null && url != null) CreateSocket(url);
        socket?.Connect();
    }

    public void Disconnect()
    {
        Log("開始離線");
        socket?.Disconnect();
    }

    /// <summary>
    /// Needs CreateSocket to have run: without a listener the call is logged, but nothing is sent.
    /// </summary>
    public void Send(string? service, string? method, string? args, int seq)
    {
        // The arguments are masked here because LogTraffic writes the line to two logs.
        LogTraffic($"Send:{service},{method},{Secrets.Mask(args)},{seq}");
        var request = new ReqMessage { service = service, method = method, args = args, seq = seq };
        listener?.Send(ServiceRecords.ToFrame(request, Debug.Log));
    }

    public string ConnectStatus() => Enum.GetName(socket?.state ?? ISocket.State.Disconnected)!;

    protected override void OnStart() => instance = this;

    protected override void OnFrame()
    {
        // Polled each frame, so states that raise no notice, such as connecting, show up as well.
        // Before a socket exists the text is left alone.
        if (IsAlive(status) && socket != null) status.Content = ConnectStatus();
    }

    private static void Log(string line) => OrviaLog.print("Ulbar", line);

    /// <summary>
    /// Takes the line unformatted, so that its numbers are written the same way under every system
    /// culture.
    /// </summary>
    private static void LogTraffic(FormattableString line)
    {
        var text = FormattableString.Invariant(line);
        Debug.Log(text);
        OrviaLog.WriteLog(text);
    }

    /// <summary>
    /// Also runs when an attempt fails; the script then gets false as its only argument.
    /// </summary>
    private void OnConnect(ISocketListener from)
    {
        Log(from.ConnectOutcome);
        CallScript<LuaComponent_FixedUpdate>(connectFunction, from.connected);
    }

    private void OnDisconnect(ISocketListener from)
    {
        Log("disconnect");
        CallScript<LuaComponent>(disconnectFunction);
    }

    private void OnReceive(ISocketListener from, byte[] body)
    {
        Log("接收到訊息:");
        // A body that yields no record ends here, and the script hears nothing of it.
        if (ServiceRecords.Read<RespMessage>(body, Debug.Log) is not { } reply) return;
        LogTraffic(
            $"Recive:{reply.resultCode},{Secrets.Mask(reply.result)},{Secrets.Mask(reply.exception)},{reply.seq}");
        Deliver(reply);
    }

    private void OnBatchReceive(ISocketListener from, List<RespMessage> replies)
    {
        Log("批次接收到訊息:");
        replies.ForEach(Deliver);
    }

    /// <summary>
    /// The order of these four arguments is the contract with the Lua function; changing it shifts
    /// what scripts receive.
    /// </summary>
    private void Deliver(RespMessage reply) =>
        CallScript<LuaComponent>(reciveFunction, reply.resultCode, reply.result, reply.exception, reply.seq);

    private void CallScript<T>(string? function, params ReadOnlySpan<object?> arguments) where T : LuaComponent
    {
        // A destroyed object, an unset function name or a missing component drops the notice
        // without an error.
        if (IsAlive(objLua) && function != null)
            objLua.GetComponent<T>()?.luaClassObject?.CallHookOrThrow(function, arguments);
    }
}
