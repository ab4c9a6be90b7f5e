namespace Praxon.Lua;

/// <summary>Gives a type to scripts, with its public members and its public nested types.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface,
    Inherited = false)]
public sealed class LuaBoundAttribute : Attribute
{
    /// <summary>The dotted name that scripts see, where it is not the type's own.</summary>
    public string? Name { get; set; }
}
