namespace Praxon.Lua;

/// <summary>A bound class whose constructor gives scripts a Lua string of its bytes instead of an object.</summary>
public interface ILuaString
{
    ReadOnlySpan<byte> Bytes { get; }
}
