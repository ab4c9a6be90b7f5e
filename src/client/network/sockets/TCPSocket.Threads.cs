using System.Net;
using System.Net.Sockets;

namespace Praxon;

// What runs on the socket's three threads.
public sealed partial class TCPSocket
{
    private const int FirstChunkSize = 1024;

    // Beyond this, reads only come in bursts that outgrow the processor's cache and the youngest heap generation.
    private const int AmpleChunkSize = 48 * 1024;
    private const int PollMicroseconds = (int)(QConfig.Network.socketPollTimeout * 1_000_000);

    private void ConnectRoutine()
    {
        try
        {
            Open();
        }
        catch (Exception failure)
        {
            error = failure;
        }

        NotifyConnectCallbacks();
        if (connected) StartTransfer(sock!);
        else QueueDisconnect(notify: false);
        Debug.Log("Connect thread exit");
    }

    private void Open()
    {
        var address = GetIPAddress(serverAddress!)
            ?? throw new IOException($"Connect failed, Get ip address:{serverAddress} failed");
        var socket = sock = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };

        var answered = connectEvent;
        // Not BeginConnect: after it, every packet would also wake the runtime's socket thread and a pool thread.
        var peer = new IPEndPoint(address, serverPort);
        NewThread("TCP Dial", () => Dial(socket, peer, answered)).Start();
        if (!answered.Wait((int)(connectTimeout * 1000)))
        {
            error = new Error(ErrorCode.SOCKET_CONNECT_TIMEOUT, "Connect failed, Timeout");
            return;
        }

        lock (stateLock)
        {
            if (connecting && socket.Connected) state = State.Connected;
        }
    }

    private static void Dial(Socket socket, IPEndPoint peer, ManualResetEventSlim answered)
    {
        try
        {
            socket.Connect(peer);
            answered.Set();
        }
        catch (Exception)
        {
            // Left to the time-out, which also paces scripts that try again as soon as they hear of a failure.
        }
    }

    private void StartTransfer(Socket socket)
    {
        sendThread = NewThread("TCP Send", () => Transfer(socket, SendRoutine, "Send thread exit"));
        receiveThread = NewThread("TCP Receive", () => Transfer(socket, ReceiveRoutine, "Receive thread exit"));
        sendThread.Start();
        receiveThread.Start();
    }

    private void Transfer(Socket socket, Action<Socket> routine, string exitLine)
    {
        try
        {
            routine(socket);
        }
        catch (Exception failure)
        {
            Record(failure);
        }
        QueueDisconnect(notify: true);
        Debug.Log(exitLine);
    }

    /// <summary>What goes wrong after a disconnect has begun is only its echo, and must not hide its cause.</summary>
    private void Record(Error failure)
    {
        lock (stateLock)
        {
            if (connected) error = failure;
        }
    }

    private void SendRoutine(Socket socket)
    {
        while (connected)
        {
            if (UnsentBytes() is { Count: > 0 } unsent)
            {
                // Outside the lock, or a peer that stops reading would stop the tick as well. These bytes stay put
                // meanwhile: the main thread only writes behind them or moves on to a larger array.
                var sent = socket.Send(unsent.AsSpan());
                lock (sendBuffer) sendBuffer.Read(sent);
                lastSendTime = DateTime.Now;
            }
            else if (IsWithinSleepTime()) Thread.Yield();
            else SleepUntilWoken();
        }
    }

    private ArraySegment<byte> UnsentBytes()
    {
        lock (sendBuffer) return new(sendBuffer.bytes, 0, sendBuffer.length);
    }

    private bool IsWithinSleepTime() => Math.Abs((DateTime.Now - lastSendTime).TotalSeconds) < sendThreadSleepTime;

    private void SleepUntilWoken()
    {
        sendEvent.Reset();
        // Asked again, because the reset may just have wiped a disconnect's only signal.
        if (connected) sendEvent.Wait();
    }

    private void ReceiveRoutine(Socket socket)
    {
        var chunk = new byte[FirstChunkSize];
        while (connected)
        {
            if (!socket.Poll(PollMicroseconds, SelectMode.SelectRead)) continue;
            var count = socket.Receive(chunk);
            if (count == 0)
            {
                Record(new Error(ErrorCode.SOCKET_DISCONNECT_DETECTED, "Detected socket has disconnected"));
                return;
            }

            lock (receiveBuffer) receiveBuffer.Write(chunk, count);
            lastReceiveTime = DateTime.Now;
            if (count == chunk.Length && count < AmpleChunkSize) chunk = new byte[count + count / 2];
        }
    }
}
