using System.Text.RegularExpressions;

namespace Praxon.Lua.Generator;

/// <summary>A type that scripts get, with the members that its own binding holds.</summary>
internal sealed class BoundClass(INamedTypeSymbol type, string? name, List<ISymbol> members)
{
    public INamedTypeSymbol Type => type;

    /// <summary>The dotted global name, if it has one.</summary>
    public string? Name => name;

    public List<ISymbol> Members => members;

    public bool HasCode => members.Count > 0;

    /// <summary>The name of the generated class.</summary>
    public string Identifier { get; set; } = Regex.Replace(type.Code().Replace("global::", ""), @"\W+", "_");
}
