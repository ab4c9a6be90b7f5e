/*
 * Tries out a socket by hand through a GameSocketListener. OnStart creates the socket and
 * subscribes to the listener, so connecting and sending must come after it. Whatever the listener
 * reports ends as a line of text in AddLine, while the socket's state is polled once a frame.
 */
using System.Globalization;
using Ludo.UI;

namespace Praxon;

/// <summary>The scene "Network": sends numbered messages over a socket of its own and lists what comes back.</summary>
public sealed class TestNetwork : SocketManager
{
    private const int BatchSize = 1000;
    private const int MaxLines = 20;

    public Text state = null!, content = null!;
    public Toggle batch = null!;

    internal readonly GameSocketListener listener = new();
    private ISocket socket = null!;
    private int line, sendTime;

    public void Connect() => socket.Connect();

    public void Disconnect() => socket.Disconnect();

    public void Send()
    {
        for (var left = batch.IsOn ? BatchSize : 1; left > 0; left--) SendTo();
    }

    /// <summary>
    /// The counter rises before use and is written five times over, so the first text is "11111"
    /// and the twelfth "1212121212".
    /// </summary>
    public void SendTo() =>
        listener.Send(new Message(string.Format(CultureInfo.InvariantCulture, "{0}{0}{0}{0}{0}", ++sendTime)));

    protected override void OnStart()
    {
        socket = FindSocket(CreateTCPSocket())!;
        socket.SetListener(listener);
        // Scripts name the login server; where they name none, a developer can: --set socket_test_url=HOST:PORT.
        socket.url = Setting.loginServerUrl ?? GameSetting.Get("socket_test_url", "");

        listener.connectCallbacks += from => AddLine(from.ConnectOutcome);
        listener.disconnectCallbacks += _ => AddLine("disconnect");
        listener.receiveCallbacks += (_, message) => AddLine($"Receive: {message.content}");
        listener.batchReceiveCallbacks += (_, messages) => AddLine($"Receive: {messages.Count} msg");
    }

    protected override void OnFrame()
    {
        // Keeps the manager's own work for each frame going, which this override would otherwise
        // replace.
        base.OnFrame();
        state.Content = Enum.GetName(socket.state)!;
    }

    private void AddLine(string text)
    {
        if (++line > MaxLines) (content.Content, line) = ("", 0);
        content.Content += text + "\n";
    }
}
