/*
 * MemberSelection asks In about each member that it would offer, and puts the answer into its
 * error message. Generic methods and constructors of types with required members are refused
 * outright; otherwise each type in the signature is searched through its arrays, type arguments
 * and delegate calls, and the first obstacle found is the answer.
 */
namespace Praxon.Lua.Generator;

/// <summary>Finds what keeps a signature from crossing the Lua stack.</summary>
internal static class Obstacles
{
    /// <summary>Why a member cannot be bound; null when it can.</summary>
    public static string? In(ISymbol member) => member switch
    {
        IMethodSymbol { IsGenericMethod: true } => "it is generic",
        IMethodSymbol { MethodKind: MethodKind.Constructor } when HasRequiredMembers(member.ContainingType) =>
            "its type has required members",
        _ =>
            member.Signature().Select(type => In(type, insideDelegate: false))
                .FirstOrDefault(found => found is not null),
    };

    /// <summary>
    /// For List&lt;int*[]&gt; the search passes the type argument and the array, and ends at int*.
    /// A delegate within a delegate has only its type arguments searched, so one that takes itself
    /// as a parameter cannot recurse forever.
    /// </summary>
    private static string? In(ITypeSymbol type, bool insideDelegate) => type switch
    {
        IPointerTypeSymbol or IFunctionPointerTypeSymbol => $"{type} is a pointer",
        { SpecialType: SpecialType.System_IntPtr or SpecialType.System_UIntPtr } => $"{type} is a pointer",
        { IsRefLikeType: true } => $"{type} cannot leave the C# stack",
        { TypeKind: TypeKind.Dynamic } => "it is dynamic",
        IArrayTypeSymbol array => In(array.ElementType, insideDelegate),
        INamedTypeSymbol { DelegateInvokeMethod: { } invoke } when !insideDelegate => InDelegate(type, invoke),
        INamedTypeSymbol named =>
            named.TypeArguments.Select(argument => In(argument, insideDelegate))
                .FirstOrDefault(found => found is not null),
        _ => null,
    };

    private static string? InDelegate(ITypeSymbol type, IMethodSymbol invoke)
    {
        // Covers ref, out and in parameters as well as a returned reference.
        if (invoke.RefKind != RefKind.None || invoke.Parameters.Any(parameter => parameter.RefKind != RefKind.None))
            return $"a Lua function cannot stand for {type}, which passes by reference";
        return invoke.Parameters.Select(parameter => parameter.Type).Append(invoke.ReturnType)
            .Select(passed => In(passed, insideDelegate: true)).FirstOrDefault(found => found is not null);
    }

    /// <summary>
    /// Bases count too, since C# demands their required members of whoever constructs the type.
    /// </summary>
    private static bool HasRequiredMembers(INamedTypeSymbol type) => type.Ancestors().Prepend(type)
        .SelectMany(owner => owner.GetMembers())
        .Any(member => member is IPropertySymbol { IsRequired: true } or IFieldSymbol { IsRequired: true });
}
