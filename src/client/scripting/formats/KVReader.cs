using System.Text;

namespace Praxon;

/// <summary>Reads lines of "key = value" from UTF-8 bytes.</summary>
public sealed class KVReader(byte[]? bytes)
{
    private static readonly char[] separator = ['='];

    private readonly byte[] buffer = bytes ?? [];
    private int offset;

    public KVReader(TextAsset asset) : this(asset.Bytes) { }

    public KVReader(string str) : this(Encoding.UTF8.GetBytes(str)) { }

    public bool canRead => offset < buffer.Length;

    /// <summary>The next line, or null at the end.</summary>
    public string? ReadLine(bool skipEmptyLines = true)
    {
        while (skipEmptyLines && canRead && buffer[offset] < ' ') offset++;
        if (!canRead) return null;

        var rest = buffer.AsSpan(offset);
        var end = rest.IndexOfAny("\r\n"u8);
        offset += end < 0 ? rest.Length : end + 1;
        return Encoding.UTF8.GetString(end < 0 ? rest : rest[..end]);
    }

    /// <summary>
    /// Every remaining pair. Lines that begin with "//" are comments; "\n" in a value is a line feed.
    /// </summary>
    public Dictionary<string, string> ReadDictionary()
    {
        var pairs = new Dictionary<string, string>();
        while (ReadLine() is { } line)
        {
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            if (line.Split(separator, 2, StringSplitOptions.RemoveEmptyEntries) is [var key, var value])
                pairs[key.Trim()] = value.Trim().Replace("\\n", "\n");
        }
        return pairs;
    }
}
