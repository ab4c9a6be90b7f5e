using System.Buffers.Binary;

namespace Praxon;

/// <summary>The framing of socket traffic and of service calls: a big-endian 32-bit length, then the body.</summary>
public static class Frame
{
    public const int HeaderSize = sizeof(int);

    public static byte[] Around(ReadOnlySpan<byte> body)
    {
        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, body.Length);
        body.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    public static int BodyLength(ReadOnlySpan<byte> header) => BinaryPrimitives.ReadInt32BigEndian(header);
}
