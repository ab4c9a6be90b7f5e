namespace Praxon.Lua;

/// <summary>The placeholder that a script may pass for an out parameter, whose value follows the result.</summary>
public sealed class LuaOut
{
    private LuaOut() { }

    public static LuaOut Marker { get; } = new();
}
