namespace Praxon.Lua;

/// <summary>Keeps types ("Ludo.Engine") or members ("Ludo.Debug.Logged") of other assemblies from scripts.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaExcludeAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}
