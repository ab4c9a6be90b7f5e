namespace Praxon.Lua;

/// <summary>
/// Declares a list of bindings, which becomes a property of the generated class <c>LuaBindings</c>, and the namespaces
/// whose types go there. The longest matching namespace wins; a list without any takes the rest.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaBindListAttribute(string name, params string[] namespaces) : Attribute
{
    public string Name { get; } = name;

    public string[] Namespaces { get; } = namespaces;
}
