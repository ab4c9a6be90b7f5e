using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Praxon;

/// <summary>Bytes that a script, when it constructs them, gets as a Lua string.</summary>
[LuaBound]
public sealed class QBytes : ILuaString
{
    public QBytes(string? text) => data = Encoding.UTF8.GetBytes(text ?? "");

    /// <summary>Holds the array itself, not a copy.</summary>
    public QBytes(byte[]? data) => this.data = data;

    [AllowNull]
    public byte[] data { get; set => field = value ?? []; }

    public int length => data.Length;

    ReadOnlySpan<byte> ILuaString.Bytes => data;
}
