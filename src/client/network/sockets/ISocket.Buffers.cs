namespace Praxon;

// The bytes on their way out and in. Each buffer is its own lock.
public abstract partial class ISocket
{
    public DateTime lastSendTime { get; protected set; }

    public DateTime lastReceiveTime { get; protected set; }

    public int receivedLength
    {
        get
        {
            lock (receiveBuffer) return receiveBuffer.length;
        }
    }

    protected internal AlignBuffer sendBuffer { get; } = new() { maxCapacity = QConfig.Network.socketBufferLength };

    protected internal RecycleBuffer receiveBuffer { get; } =
        new() { maxCapacity = QConfig.Network.socketBufferLength };

    public virtual void Send(byte[] bytes) => Send(bytes, 0, bytes.Length);

    public virtual void Send(byte[] bytes, int length) => Send(bytes, 0, length);

    /// <summary>Queues bytes. They go out after the next tick that finds the socket connected.</summary>
    public virtual void Send(byte[] bytes, int offset, int length)
    {
        lock (sendBuffer)
        {
            if (sendBuffer.availableCapacity < length)
                throw new ArgumentException($"Not enough available capacity({sendBuffer.availableCapacity})");
            sendBuffer.Write(bytes, offset, length);
        }
    }

    public virtual int Receive(byte[] bytes) => Receive(bytes, 0, bytes.Length);

    public virtual int Receive(byte[] bytes, int length) => Receive(bytes, 0, length);

    /// <summary>Takes up to <paramref name="length"/> received bytes and returns how many.</summary>
    public virtual int Receive(byte[] bytes, int offset, int length)
    {
        lock (receiveBuffer) return receiveBuffer.Read(bytes, offset, length);
    }

    public virtual int Seek(byte[] bytes) => Seek(bytes, 0, bytes.Length);

    public virtual int Seek(byte[] bytes, int length) => Seek(bytes, 0, length);

    /// <summary>Copies up to <paramref name="length"/> received bytes without taking them.</summary>
    public virtual int Seek(byte[] bytes, int offset, int length)
    {
        lock (receiveBuffer) return receiveBuffer.Seek(bytes, offset, length);
    }
}
