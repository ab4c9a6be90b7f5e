using System.Text;

namespace Ludo;

/// <summary>A file as it is: text, or bytes of any kind.</summary>
public sealed class TextAsset(byte[] bytes) : LudoObject
{
    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text)) { }

    /// <summary>A copy that the caller may change.</summary>
    public byte[] Bytes => [.. bytes];

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
