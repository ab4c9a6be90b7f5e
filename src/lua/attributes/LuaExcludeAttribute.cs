namespace Praxon.Lua;

/// <summary>
/// Keeps namespaces, types or members of other assemblies from scripts, by their full dotted names. A member whose
/// signature mentions an excluded type is left out with it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaExcludeAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}
