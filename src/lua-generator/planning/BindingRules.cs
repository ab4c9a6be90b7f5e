namespace Praxon.Lua.Generator;

/// <summary>
/// What the attributes of an assembly say: which types and members scripts get, and under which names.
/// </summary>
internal sealed class BindingRules
{
    private readonly Dictionary<ITypeSymbol, AttributeData> listed = new(SymbolEqualityComparer.Default);
    private readonly Dictionary<ISymbol, bool> verdicts = new(SymbolEqualityComparer.Default);
    private readonly HashSet<string> excluded = [];
    private readonly IAssemblySymbol assembly;

    public BindingRules(Compilation compilation)
    {
        assembly = compilation.Assembly;
        foreach (var attribute in assembly.GetAttributes().Where(found => found.ConstructorArguments.Length > 0))
        {
            var first = attribute.ConstructorArguments[0];
            switch (attribute.AttributeClass?.Name)
            {
                case "LuaBindAttribute" when first.Value is ITypeSymbol type: listed[type] = attribute; break;
                case "LuaBindNamespaceAttribute": Namespaces.Add((string)first.Value!); break;
                case "LuaExcludeAttribute": excluded.UnionWith(first.Texts()); break;
                case "LuaBindListAttribute":
                    Lists.Add(((string)first.Value!, attribute.ConstructorArguments[1].Texts()));
                    break;
            }
        }
    }

    /// <summary>The namespace named after the assembly. Scripts see its types under their bare names.</summary>
    public string OwnNamespace => assembly.Name;

    public List<(string Name, string[] Namespaces)> Lists { get; } = [];

    public HashSet<string> Namespaces { get; } = [];

    public IEnumerable<INamedTypeSymbol> ListedTypes => listed.Keys.OfType<INamedTypeSymbol>();

    /// <summary>Whether scripts get this type; for a generic type, each closed form that they meet.</summary>
    public bool Binds(INamedTypeSymbol type)
    {
        if (listed.ContainsKey(type) || IsMarked(type)) return true;
        if (!type.IsPublic() || type.IsRefLikeType || !type.CanBeReferencedByName || IsWithheld(type)) return false;
        if (type.TypeKind is TypeKind.Interface or TypeKind.Delegate) return false;
        if (type.Ancestors().Any(ancestor => ancestor.Name is nameof(Attribute) or nameof(Exception))) return false;
        if (type.ContainingType is { } outer) return !listed.ContainsKey(outer) && Binds(outer);
        return !type.ContainingAssembly.Is(assembly) && Namespaces.Contains(type.ContainingNamespace.DottedName());
    }

    /// <summary>Whether its author asked for the binding, and so wants to hear of a member left out.</summary>
    public bool IsMarked(INamedTypeSymbol type) =>
        type.ContainingAssembly.Is(assembly) && type.Has("LuaBoundAttribute");

    /// <summary>Whether a namespace, type or member, or whatever contains it, is hidden or excluded.</summary>
    public bool IsWithheld(ISymbol symbol)
    {
        if (verdicts.TryGetValue(symbol, out var known)) return known;
        return verdicts[symbol] = excluded.Contains(symbol.DottedName())
            || symbol.GetAttributes().Any(Withholds)
            || symbol.ContainingSymbol is INamespaceOrTypeSymbol container && IsWithheld(container);
    }

    /// <summary>
    /// Whether a member passes the <c>Only</c> of its type. Operators go with any list but an empty one.
    /// </summary>
    public bool IsChosen(INamedTypeSymbol type, ISymbol member)
    {
        if (!listed.TryGetValue(type, out var attribute) || attribute.Option("Only")?.Texts() is not { } only)
            return true;
        return member switch
        {
            IMethodSymbol { MethodKind: MethodKind.Constructor } => only.Contains("new"),
            IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator } => only.Length > 0,
            _ => only.Contains(member.Name),
        };
    }

    /// <summary>The global name of a type; none for delegates and generic types, met only as values.</summary>
    public string? NameOf(INamedTypeSymbol type)
    {
        var attribute = listed.TryGetValue(type, out var entry) ? entry : type.Attribute("LuaBoundAttribute");
        if (attribute?.Option("Name")?.Value is string chosen) return chosen;
        if (type.IsGenericType || type.TypeKind == TypeKind.Delegate) return null;
        if (type.ContainingType is { } outer) return $"{NameOf(outer) ?? outer.Name}.{type.Name}";
        return type.ContainingNamespace.DottedName() == OwnNamespace ? type.Name : type.DottedName();
    }

    public string ListOf(INamedTypeSymbol type)
    {
        var name = type.DottedName();
        return Lists
            .SelectMany(
                list => list.Namespaces.Select(prefix => prefix + ".").DefaultIfEmpty(""),
                (list, prefix) => (list, prefix))
            .Where(choice => name.StartsWith(choice.prefix, StringComparison.Ordinal))
            .OrderByDescending(choice => choice.prefix.Length)
            .Select(choice => choice.list.Name)
            .FirstOrDefault() ?? Lists[Lists.Count - 1].Name;
    }

    private static bool Withholds(AttributeData attribute) =>
        attribute.AttributeClass?.Name is "LuaHiddenAttribute" or "ObsoleteAttribute" or "ExperimentalAttribute";
}
