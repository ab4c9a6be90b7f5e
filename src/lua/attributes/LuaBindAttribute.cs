namespace Praxon.Lua;

/// <summary>Gives scripts a type of another assembly, leaving out the members that Lua cannot call.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaBindAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;

    /// <summary>The dotted name that scripts see, where it is not the type's full name.</summary>
    public string? Name { get; set; }

    /// <summary>The only members to bind ("new" for the constructors); all of them when left out.</summary>
    public string[]? Only { get; set; }
}
