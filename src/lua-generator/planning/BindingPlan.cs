namespace Praxon.Lua.Generator;

/// <summary>The classes to bind: those that the attributes name, and those that their signatures bring along.</summary>
internal sealed class BindingPlan
{
    private readonly HashSet<ITypeSymbol> seen = new(SymbolEqualityComparer.Default);
    private readonly HashSet<string> identifiers = new(StringComparer.OrdinalIgnoreCase);
    private readonly Queue<INamedTypeSymbol> waiting = new();
    private readonly BindingRules rules;

    public BindingPlan(Compilation compilation, BindingRules rules, CancellationToken cancellation)
    {
        this.rules = rules;
        var selection = new MemberSelection(rules, Problems);
        foreach (var type in Candidates(compilation).Where(type => !type.IsGenericType && rules.Binds(type)))
            Meet(type);
        foreach (var type in rules.ListedTypes) Meet(type);
        // Scripts can wrap a function in the plain callback whether or not a signature asks for one.
        Meet(compilation.GetTypeByMetadataName("System.Action")!);

        while (waiting.Count > 0)
        {
            cancellation.ThrowIfCancellationRequested();
            var type = waiting.Dequeue();
            var bound = new BoundClass(type, rules.NameOf(type), selection.For(type));
            while (!identifiers.Add(bound.Identifier)) bound.Identifier += "_";
            Classes.Add(bound);
            foreach (var mentioned in bound.Members.SelectMany(member => member.Signature())) Meet(mentioned);
        }
    }

    public List<BoundClass> Classes { get; } = [];

    public List<Diagnostic> Problems { get; } = [];

    private IEnumerable<INamedTypeSymbol> Candidates(Compilation compilation) => rules.Namespaces
        .Select(name => name.Split('.').Aggregate((INamespaceSymbol?)compilation.GlobalNamespace, Child))
        .SelectMany(found => found?.GetTypeMembers() ?? [])
        .SelectMany(type => type.AllTypes().Prepend(type))
        .Concat(compilation.Assembly.GlobalNamespace.AllTypes());

    private static INamespaceSymbol? Child(INamespaceSymbol? parent, string name) =>
        parent?.GetMembers(name).OfType<INamespaceSymbol>().FirstOrDefault();

    // Arrays, lists and dictionaries need no entry of their own: the layer has generic classes for them.
    private void Meet(ITypeSymbol type)
    {
        if (!seen.Add(type)) return;
        if (type is IArrayTypeSymbol array) Meet(array.ElementType);
        if (type is not INamedTypeSymbol { TypeKind: not TypeKind.Error } named) return;
        foreach (var argument in named.TypeArguments) Meet(argument);
        if (named.TypeKind is TypeKind.Enum or TypeKind.Delegate || rules.Binds(named)) waiting.Enqueue(named);
    }
}
