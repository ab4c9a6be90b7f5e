namespace Praxon.Lua;

/// <summary>A Lua error on its way to a C# caller.</summary>
public sealed class LuaException(string message) : Exception(message);
