namespace Praxon.Lua;

/// <summary>Gives scripts the public types of a namespace in the referenced assemblies.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaBindNamespaceAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
