/*
 * Tests TCPSocket, its manager and GameSocketListener against a peer under the test's control. The
 * listener's callbacks write to two lists, notices for connects and disconnects and messages for
 * contents, and most tests wait on their counts. Network work goes on between frames, while
 * callbacks run when a frame is stepped; several tests use SpinWait instead of WaitUntil to let
 * the first happen without the second. The Connect helper opens a connection and returns the
 * peer's end of it.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Praxon.Tests;

public class SocketTests : PeerTest
{
    private readonly TCPSocket socket;
    private readonly GameSocketListener listener = new();
    private readonly List<string> notices = [];
    private readonly List<string> messages = [];

    public SocketTests()
    {
        socket = (TCPSocket)SocketManager.FindSocket(SocketManager.CreateTCPSocket())!;
        socket.url = PeerUrl;
        socket.SetListener(listener);
        listener.connectCallbacks += from => notices.Add($"connect {from.state}");
        listener.disconnectCallbacks += _ => notices.Add("disconnect");
        listener.receiveCallbacks += (_, message) => messages.Add(message.content);
        // Single and batched messages end up in one list, so tests need not care how they were
        // grouped.
        listener.batchReceiveCallbacks += (_, batch) => messages.AddRange(batch.Select(message => message.content));
    }

    /// <summary>
    /// An IPv6 host needs brackets, as the port could not be told apart otherwise. A port is
    /// required and must fit 16 bits, though 0 is accepted; a missing scheme or path comes back
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("tcp://host:5000/x/y", "host 5000 tcp /x/y")]
    [InlineData("[::1]:0", "[::1] 0  ")]
    [InlineData("::1:5000", null)]
    [InlineData("host", null)]
    [InlineData("host:70000", null)]
    [InlineData(null, null)]
    public void AddressesAreParsed(string? url, string? expected) => Assert.Equal(expected,
        ISocket.TryParseURL(url, out var host, out var port, out var scheme, out var path)
            ? $"{host} {port} {scheme} {path}" : null);

    [Fact]
    public void AConnectIsRefusedWithoutAnAddressAndWhileConnected()
    {
        socket.url = "{nowhere}";
        Assert.False(socket.Connect());
        Assert.Equal(
            (257, "Connect failed, Parse url:{nowhere} failed"), (socket.error.code, socket.error.description));

        socket.url = PeerUrl;
        Connect();
        Assert.False(socket.Connect());
        Assert.Equal(
            (256, "Connect failed, Current state is Connected"), (socket.error.code, socket.error.description));
    }

    /// <summary>
    /// The frames end at bytes 7, 11 and 17. A cut at 8 thus yields one message at first, and the
    /// rest of the stream must complete the other two.
    /// </summary>
    [Fact]
    public void FramesSurviveACutAtEveryByte()
    {
        var peer = Connect();
        var stream = Hex("00000003 E5A5BD 00000000 00000002 6869");
        for (var cut = 1; cut < stream.Length; cut++)
        {
            messages.Clear();
            peer.Send(stream[..cut]);
            // Spinning waits for the bytes without stepping a frame, so the single Step below sees
            // exactly the bytes before the cut.
            Assert.True(SpinWait.SpinUntil(() => socket.receivedLength == cut, TimeSpan.FromMinutes(1)));
            Step();
            Assert.Equal(cut < 7 ? 0 : cut < 11 ? 1 : 2, messages.Count);

            peer.Send(stream[cut..]);
            WaitUntil(() => messages.Count == 3);
            Assert.Equal(["好", "", "hi"], messages);
        }
    }

    [Fact]
    public void BytesSentBeforeTheConnectGoOutAfterIt()
    {
        listener.Send(new Message(new string('a', 300)));
        // 300 is 0x012C, and the header adds four bytes, hence 304.
        Assert.Equal(Hex("0000012C 6161"), Read(Connect(), 304)[..6]);
    }

    [Fact]
    public void APeerThatClosesMidFrameCostsOnlyThatFrame()
    {
        var peer = Connect();
        peer.Send(Hex("00000001 61 00000005 6262"));
        peer.Close();
        WaitUntil(() => notices.Count == 2);
        Assert.Equal(259, socket.error.code);

        // The unfinished frame must be gone by now. If its header and two bytes were kept, the
        // first three zeros of the new header would complete it, and "c" would never arrive.
        Connect().Send(Hex("00000001 63"));
        WaitUntil(() => messages.Count == 2);
        Assert.Equal(["a", "c"], messages);
        Assert.Equal(["connect Connected", "disconnect", "connect Connected"], notices);
    }

    [Fact]
    public void APeerThatDoesNotReadStopsNeitherTheGameNorADisconnect()
    {
        var peer = Connect();
        // 32 MiB is more than the peer takes in without reading, so the send stays blocked while
        // another is queued and frames go on.
        socket.Send(new byte[32 << 20]);
        WaitUntil(() => peer.Available > 0);
        socket.Send([1]);
        Step(10);

        socket.Disconnect();
        WaitUntil(() => notices.Count == 2);
        // A disconnect that was asked for is not an error, and the unsent bytes are discarded.
        Assert.Equal((0, 0), (socket.sendBuffer.length, socket.error.code));
    }

    [Fact]
    public void BytesQueuedDuringABlockedSendFollowInOrder()
    {
        var (peer, bytes) = (Connect(), RandomNumberGenerator.GetBytes(24 << 20));
        // The first 8 MiB go out here. The later call sends 16 MiB from offset 8 MiB while this
        // send is under way, and random content would reveal any loss or change of order.
        socket.Send(bytes, 8 << 20);
        WaitUntil(() => peer.Available > 0);
        socket.Send(bytes, 8 << 20, 16 << 20);
        Assert.True(bytes.AsSpan().SequenceEqual(Read(peer, bytes.Length)));
    }

    /// <summary>
    /// The first header is -1 as a signed number, the second overflows an int once the header size
    /// is added, and the third makes a frame of 2^30 + 1 bytes with its header.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF")]
    [InlineData("7FFFFFFF")]
    [InlineData("3FFFFFFD")]
    public void AnImpossibleLengthEndsTheConnectionEachTime(string header)
    {
        // The second round shows that the socket can be used again. The frame before the bad
        // header is delivered each time, the one after it never.
        for (var round = 1; round <= 2; round++)
        {
            Connect().Send(Hex($"00000001 61 {header} 00000001 62"));
            WaitUntil(() => notices.Count == 2 * round);
            Assert.StartsWith("Invalid frame length", socket.error.description);
        }
        Assert.Equal(["a", "a"], messages);
    }

    [Fact]
    public void AFailedConnectEndsDisconnectedEvenWhenItsHandlerThrows()
    {
        // The socket is bound but does not listen, which keeps the port taken while nothing
        // accepts on it.
        using var deaf = new Socket(SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        (socket.url, socket.connectTimeout) = ($"127.0.0.1:{((IPEndPoint)deaf.LocalEndPoint!).Port}", 0.05f);
        // Handlers run in the order they were added, so the constructor's one notes its notice
        // before this one throws.
        listener.connectCallbacks += _ => throw new InvalidOperationException();

        socket.Connect();
        WaitUntil(() => socket.disconnected);
        Step();
        // The connect callback also reports failure, with the state still Connecting; no
        // disconnect notice follows.
        Assert.Equal(["connect Connecting"], notices);
        Assert.Equal((258, "Connect failed, Timeout"), (socket.error.code, socket.error.description));
        Assert.Single(Exceptions);
    }

    [Fact]
    public void AFailedLookUpEndsDisconnected()
    {
        // A host name of 300 characters is longer than DNS allows, so the look-up fails whatever
        // the network.
        socket.url = new string('x', 300) + ":1";
        socket.Connect();
        WaitUntil(() => socket.disconnected);
        Assert.Equal(65535, socket.error.code);
    }

    [Fact]
    public void TheEndOfOneConnectionDoesNotEndTheNext()
    {
        Connect();
        socket.Disconnect();
        // No frame is stepped here, so the next connect begins before the events of the first
        // connection's end have been handled.
        Assert.True(SpinWait.SpinUntil(() => socket.disconnected, TimeSpan.FromMinutes(1)));
        Connect().Send(Hex("00000001 61"));
        WaitUntil(() => messages.Count == 1);
        Assert.True(socket.connected);
    }

    [Fact]
    public void TwoHundredConnectsLeaveNoThreadBehind()
    {
        for (var round = 1; round <= 200; round++)
        {
            // Every second one is called off while it is still connecting.
            if (round % 2 == 0) Connect();
            else Assert.True(socket.Connect());
            socket.Disconnect();
            // Each round adds two notices, even when the connect was called off. The peer that an
            // even round accepts may belong to such a connect, which does no harm as it is not
            // used.
            WaitUntil(() => notices.Count == 2 * round);
        }
        Assert.True(socket.disconnected);
        if (OperatingSystem.IsLinux())
            WaitUntil(() => !Directory.GetDirectories("/proc/self/task").Any(IsSocketThread));

        static bool IsSocketThread(string task)
        {
            // A thread can end between the listing and this read; the read then throws, and the
            // thread counts as gone.
            var name = "";
            return Record.Exception(() => name = File.ReadAllText(task + "/comm")) is null && name.StartsWith("TCP ");
        }
    }

    [Fact]
    public void AHandlerMayChangeTheSocketsAndFailWithoutCostingOthersTheirTick()
    {
        var ticked = new List<int>();
        var (second, third, made) = (SocketManager.CreateTCPSocket(), SocketManager.CreateTCPSocket(), 0);
        foreach (var id in (int[])[second, third]) SocketManager.FindSocket(id)!.SendEvent(() => ticked.Add(id));
        // An empty frame put straight into the buffer triggers the receive callback on the next
        // tick without a connection.
        socket.receiveBuffer.Write(Hex("00000000"));
        listener.receiveCallbacks += (_, _) =>
        {
            SocketManager.RemoveSocket(second);
            made = SocketManager.CreateTCPSocket();
            throw new InvalidOperationException();
        };

        Step();
        // The removed socket's event must not run, and the third one's must, although the handler
        // threw before its turn.
        Assert.Equal([third], ticked);
        // The ids 1 to 3 were taken, and the new socket gets 4 rather than the id just freed.
        Assert.Equal(4, made);
        Assert.Single(Exceptions);
    }

    [Fact]
    public void AScriptUsesASocketDirectly()
    {
        Lua($"""
            raw = SocketManager.FindSocket(SocketManager.CreateTCPSocket())
            raw.url, raw.connectTimeout = '{PeerUrl}', 30
            assert(raw:Connect() and not raw:Connect() and raw.error.code == 256)
            raw:Send('hi')
            """);
        var peer = Accept();
        // The peer echoes the two raw bytes. They stay in the socket until the script calls
        // Receive, which returns 2 although the array has room for four.
        peer.Send(Read(peer, 2));
        WaitUntil(() => Lua<int>("return raw.receivedLength") == 2);
        Lua("""
            local bytes = qhelp.array(System.Byte, { 0, 0, 0, 0 })
            assert(raw.listener.connected and raw:Receive(bytes) == 2 and raw.receivedLength == 0)
            assert(bytes[0] == string.byte('h'))
            """);
    }

    /// <summary>
    /// The notices are counted beforehand so that a second connect in one test waits for its own
    /// notice and not an earlier one.
    /// </summary>
    private Socket Connect()
    {
        var before = notices.Count(notice => notice == "connect Connected");
        Assert.True(socket.Connect());
        var peer = Accept();
        WaitUntil(() => notices.Count(notice => notice == "connect Connected") > before);
        return peer;
    }
}
