/*
 * For gathers what one generated class holds: the type's own members, those of the bases that have
 * no binding to inherit from, and the overloads that its methods would otherwise hide. Declared
 * does the filtering for each type in turn: members that are not chosen or not offered drop out
 * silently, and only then does Obstacles judge the rest. A refusal becomes an error only for a
 * type marked for binding, and goes into the list of problems that BindingPlan shares with this
 * class.
 */
namespace Praxon.Lua.Generator;

/// <summary>
/// Picks the members for the binding of a type. What a bound base class has is reached through that one.
/// </summary>
internal sealed class MemberSelection(BindingRules rules, List<Diagnostic> problems)
{
    /// <summary>
    /// The second argument is a text from Obstacles, set in mid-sentence, so those texts have no
    /// capital or full stop.
    /// </summary>
    private static readonly DiagnosticDescriptor Unbindable = new(
        "LUA001", "A member cannot be given to scripts",
        "'{0}' cannot be given to scripts: {1}. Make it internal or mark it [LuaHidden].",
        "Lua", DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>What every object has already, and what only C# syntax has a use for.</summary>
    private static readonly HashSet<string> Plumbing = ["Equals", "GetHashCode", "GetEnumerator", "Deconstruct"];

    public List<ISymbol> For(INamedTypeSymbol type)
    {
        // A delegate offers nothing but its call; with an obstacle the list is empty, and no class
        // is written for it.
        if (type.DelegateInvokeMethod is { } invoke) return Obstacles.In(invoke) is null ? [invoke] : [];

        var bases = Bases(type).ToList();
        // Stops at the first bound base. An unbound one beyond that is left to the bound one's own
        // binding.
        var unbound = bases.TakeWhile(ancestor => ancestor.IsGenericType || !rules.Binds(ancestor)).ToList();
        // Declared is lazy and reports as it runs, so it is enumerated just once here.
        var members = Declared(type, reports: rules.IsMarked(type) && !type.IsGenericType).ToList();
        // The list grows with each base, so members already taken hide those of the bases that
        // follow.
        foreach (var ancestor in unbound) members.AddRange(Inheritable(ancestor, members));

        // A method hides its base's method of the same name in Lua, so it has to take those overloads along.
        var names = new HashSet<string>(members.OfType<IMethodSymbol>().Select(method => method.Name));
        // If the type has Play(int) and a bound base has Play(int) and Play(string), only
        // Play(string) is added.
        foreach (var ancestor in bases.Skip(unbound.Count).Where(ancestor => ancestor.MemberNames.Any(names.Contains)))
        {
            var inherited = Inheritable(ancestor, members).OfType<IMethodSymbol>();
            members.AddRange(inherited.Where(method => names.Contains(method.Name)));
        }
        return members;
    }

    /// <summary>
    /// Leaving out special types keeps the members of System.Object and System.ValueType from being
    /// copied into bindings.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> Bases(INamedTypeSymbol type) => type.TypeKind == TypeKind.Interface
        ? type.AllInterfaces
        : type.Ancestors().Where(ancestor => ancestor.SpecialType == SpecialType.None);

    /// <summary>
    /// Built as a list at once, because the caller adds the result to the very list that is
    /// searched here.
    /// </summary>
    private List<ISymbol> Inheritable(INamedTypeSymbol ancestor, List<ISymbol> members) =>
    [
        .. Declared(ancestor, reports: false).Where(inherited =>
            inherited is not IMethodSymbol { MethodKind: MethodKind.Constructor }
            && !members.Any(member => Hides(member, inherited))),
    ];

    private IEnumerable<ISymbol> Declared(INamedTypeSymbol type, bool reports)
    {
        foreach (var member in type.GetMembers().Where(member => rules.IsChosen(type, member) && IsOffered(member)))
        {
            if (Obstacles.In(member) is not { } obstacle) yield return member;
            else if (reports && !HasPlainTwin(member))
                problems.Add(Diagnostic.Create(Unbindable, member.Locations.FirstOrDefault(), member, obstacle));
        }
    }

    /// <summary>
    /// An override is skipped since a call through the overridden declaration runs it anyway.
    /// </summary>
    private bool IsOffered(ISymbol member) =>
        member.IsPublic() && !member.IsOverride && IsUsable(member)
        && !rules.IsWithheld(member) && !member.Signature().Any(MentionsWithheld);

    /// <summary>
    /// Accessors fail the test for ordinary methods and are reached through their property.
    /// Indexers need their own case because they cannot be referenced by name.
    /// </summary>
    private static bool IsUsable(ISymbol member) => member switch
    {
        INamedTypeSymbol or { IsStatic: true, ContainingType.TypeKind: TypeKind.Interface } => false,
        IMethodSymbol { MethodKind: MethodKind.Constructor } =>
            member.ContainingType is { IsAbstract: false, TypeKind: not TypeKind.Enum },
        IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator } method => Operators.Find(method) is not null,
        IMethodSymbol method =>
            method is { MethodKind: MethodKind.Ordinary, CanBeReferencedByName: true }
            && (method.IsStatic || !Plumbing.Contains(method.Name)),
        IPropertySymbol { IsIndexer: true } => true,
        _ => member.CanBeReferencedByName && member.Name != "value__",
    };

    /// <summary>
    /// Looks inside arrays and type arguments, so a list of arrays of a hidden type counts as well.
    /// </summary>
    private bool MentionsWithheld(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => MentionsWithheld(array.ElementType),
        INamedTypeSymbol named => rules.IsWithheld(named) || named.TypeArguments.Any(MentionsWithheld),
        _ => false,
    };

    /// <summary>
    /// A generic method beside a plain one of its name is a convenience for C#, and no loss to scripts.
    /// </summary>
    private static bool HasPlainTwin(ISymbol member) =>
        member is IMethodSymbol { IsGenericMethod: true }
        && member.ContainingType.GetMembers(member.Name).Any(twin => twin is IMethodSymbol { IsGenericMethod: false });

    /// <summary>
    /// Methods hide only the same parameter types, whatever they return, and indexers stand side by
    /// side. Otherwise an equal name is enough, even between a field and a method.
    /// </summary>
    private static bool Hides(ISymbol member, ISymbol inherited) => (member, inherited) switch
    {
        _ when member.Name != inherited.Name => false,
        (IMethodSymbol own, IMethodSymbol other) => own.Parameters.Select(parameter => parameter.Type)
            .SequenceEqual<ISymbol>(
                other.Parameters.Select(parameter => parameter.Type), SymbolEqualityComparer.Default),
        (IPropertySymbol { IsIndexer: true }, _) => false,
        _ => true,
    };
}
