/*
 * Extends Roslyn's symbols with stateless lookups that the planning and writing code share. They
 * spell and compare symbols, walk base types and nested types lazily, and unwrap spans and
 * nullable values so that a type is judged by what it carries. Where an attribute, option or
 * accessor may be absent, the answer is null or false, so that callers can chain on it.
 */
namespace Praxon.Lua.Generator;

/// <summary>Questions that the generator keeps asking of the compiler's symbols.</summary>
internal static class Symbols
{
    /// <summary>The type as generated code spells it.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>Namespace, outer types and name, without type arguments or parameters.</summary>
    public static string DottedName(this ISymbol symbol) =>
        symbol.ContainingSymbol is null or IModuleSymbol or INamespaceSymbol { IsGlobalNamespace: true }
            ? symbol.Name
            : $"{symbol.ContainingSymbol.DottedName()}.{symbol.Name}";

    /// <summary>
    /// Compares the attribute class's simple name, suffix included, as in "AllowNullAttribute"; the
    /// namespace plays no part.
    /// </summary>
    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == name);

    public static bool Has(this ISymbol symbol, string attribute) => symbol.Attribute(attribute) is not null;

    /// <summary>
    /// The cast to a nullable comes before FirstOrDefault because TypedConstant is a struct:
    /// without it, a missing option would yield a default constant instead of null.
    /// </summary>
    public static TypedConstant? Option(this AttributeData attribute, string name) =>
        attribute.NamedArguments.Where(pair => pair.Key == name).Select(pair => (TypedConstant?)pair.Value)
            .FirstOrDefault();

    public static string[] Texts(this TypedConstant array) => [.. array.Values.Select(item => (string)item.Value!)];

    public static bool IsPublic(this ISymbol? symbol) => symbol?.DeclaredAccessibility == Accessibility.Public;

    public static bool Is(this ISymbol symbol, ISymbol? other) => SymbolEqualityComparer.Default.Equals(symbol, other);

    /// <summary>
    /// Nearest base first, without the type itself. A class that derives straight from object
    /// yields one item, so Input.Breadth rates it 60 - 1 = 59.
    /// </summary>
    public static IEnumerable<INamedTypeSymbol> Ancestors(this ITypeSymbol type)
    {
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType) yield return ancestor;
    }

    public static IEnumerable<INamedTypeSymbol> AllTypes(this INamespaceOrTypeSymbol container) =>
        container.GetMembers().OfType<INamespaceOrTypeSymbol>().SelectMany(
            member => member is INamedTypeSymbol type ? type.AllTypes().Prepend(type) : member.AllTypes());

    /// <summary>The element type of a <c>ReadOnlySpan</c>, which a string or an array stands in for.</summary>
    public static ITypeSymbol? SpanElement(this ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "ReadOnlySpan", TypeArguments.Length: 1 } span ? span.TypeArguments[0] : null;

    /// <summary>
    /// Unwraps int? to int but leaves string? as it is, since that is an annotation and not a
    /// Nullable.
    /// </summary>
    public static ITypeSymbol WithoutNullable(this ITypeSymbol type) =>
        type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable
            ? nullable.TypeArguments[0]
            : type;

    /// <summary>The types that cross the stack when a member is used.</summary>
    public static IEnumerable<ITypeSymbol> Signature(this ISymbol member) => member switch
    {
        IMethodSymbol method => method.Parameters.Select(Passed).Append(method.ReturnType),
        IPropertySymbol property => property.Parameters.Select(Passed).Append(property.Type),
        IFieldSymbol field => [field.Type],
        IEventSymbol raised => [raised.Type],
        _ => [],
    };

    /// <summary>
    /// A span passed by value is represented by its element type, while a ref, in or out parameter
    /// keeps its own.
    /// </summary>
    private static ITypeSymbol Passed(IParameterSymbol parameter) =>
        parameter.RefKind == RefKind.None ? parameter.Type.SpanElement() ?? parameter.Type : parameter.Type;
}
