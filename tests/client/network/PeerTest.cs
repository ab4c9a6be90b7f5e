/*
 * Gives tests a loopback listener whose side of the conversation they write themselves. Waiting
 * goes through WaitUntil, so the game keeps running while a peer is accepted or read. Accepted
 * sockets are kept and closed in Dispose.
 */
using System.Net;
using System.Net.Sockets;

namespace Praxon.Tests;

/// <summary>A scripted world with a bare TCP listener on loopback, whose every byte the test writes by hand.</summary>
public class PeerTest : ScriptTest
{
    /// <summary>
    /// Port 0 lets the system pick a free one; PeerUrl shows it once the constructor has started
    /// the listener.
    /// </summary>
    private readonly TcpListener door = new(IPAddress.Loopback, 0);
    private readonly List<Socket> peers = [];

    protected PeerTest(params string[] settings) : base(settings) => door.Start();

    protected string PeerUrl => $"tcp://{door.LocalEndpoint}";

    public override void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        door.Dispose();
        base.Dispose();
    }

    protected Socket Accept()
    {
        WaitUntil(door.Pending);
        var peer = door.AcceptSocket();
        // Without this, small writes could be held back and merged.
        peer.NoDelay = true;
        peers.Add(peer);
        return peer;
    }

    /// <summary>
    /// Returns exactly count bytes and leaves later ones in the socket. Receive is called only when
    /// bytes are available, so it does not block the frames.
    /// </summary>
    protected byte[] Read(Socket peer, int count)
    {
        var (bytes, have) = (new byte[count], 0);
        WaitUntil(() =>
        {
            while (have < count && peer.Available > 0) have += peer.Receive(bytes.AsSpan(have));
            return have == count;
        });
        return bytes;
    }

    protected static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
