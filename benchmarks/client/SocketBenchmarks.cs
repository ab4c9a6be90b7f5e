/*
 * Times how fast framed messages come in over loopback, once through TCPSocket and its listener
 * and once through a plain buffered read loop. Fed starts a thread that accepts one connection and
 * sends the prepared stream, while the receiver under test connects and reads on the calling
 * thread until it has FrameCount frames.
 */
using System.Net;
using System.Net.Sockets;

namespace Praxon.Benchmarks;

internal static class SocketBenchmarks
{
    private const int FrameCount = 64 * 1024;

    [Benchmark]
    public static IEnumerable<Target> Receiving()
    {
        using var world = new WorldTest();
        using var door = new TcpListener(IPAddress.Loopback, 0);
        door.Start();
        var frame = Frame.Around(new byte[1024]);
        var stream = new byte[FrameCount * frame.Length];
        for (var at = 0; at < stream.Length; at += frame.Length) frame.CopyTo(stream, at);

        var (ours, bare) = Measure.Both(() => Fed(ThroughListener), () => Fed(Bare), rounds: 21);
        yield return Target.AsFast("Receiving 64 MB of 1 KB frames, against a bare socket loop", ours, bare, 0.5);

        // The port listens already, so the receiver may connect before the feeder reaches its
        // accept. Joining the feeder keeps two of them from competing for the next round's
        // connection.
        void Fed(Action<IPEndPoint> receive)
        {
            var feeder = new Thread(() =>
            {
                using var peer = door.AcceptSocket();
                peer.Send(stream);
            });
            feeder.Start();
            receive((IPEndPoint)door.LocalEndpoint);
            feeder.Join();
        }
    }

    private static void ThroughListener(IPEndPoint address)
    {
        using var socket = new TCPSocket { url = address.ToString() };
        var (listener, received) = (new GameSocketListener(), 0);
        // Both callbacks add to one count, so the loop below ends whether frames arrive singly or
        // in batches.
        listener.receiveCallbacks += (_, _) => received++;
        listener.batchReceiveCallbacks += (_, batch) => received += batch.Count;
        socket.SetListener(listener);
        socket.Connect();
        while (received < FrameCount) socket.Tick();
    }

    private static void Bare(IPEndPoint address)
    {
        using var client = new TcpClient();
        client.Connect(address);
        using var input = new BufferedStream(client.GetStream(), 64 * 1024);
        var header = new byte[Frame.HeaderSize];
        for (var i = 0; i < FrameCount; i++)
        {
            input.ReadExactly(header);
            input.ReadExactly(new byte[Frame.BodyLength(header)]);
        }
    }
}
