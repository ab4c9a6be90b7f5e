using System.Text;

namespace Praxon;

/// <summary>The body of one frame, as bytes and as text. Setting one of the two leaves the other as it was.</summary>
public sealed class Message
{
    private readonly byte[] original;

    public Message(byte[] bytes) => this.bytes = original = bytes;

    public Message(string content) : this(Encoding.UTF8.GetBytes(content)) => this.content = content;

    public byte[] bytes { get; set; }

    // Decoded when first asked for: most traffic is never read as text.
    public string content
    {
        get => field ??= Encoding.UTF8.GetString(original);
        set;
    }
}
