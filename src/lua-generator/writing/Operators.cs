/*
 * Maps the compiler's names for operator methods to a Lua metamethod and the C# sign, which
 * ClassWriter writes into expressions and ReferenceWriter shows in its tables.
 */
namespace Praxon.Lua.Generator;

/// <summary>The C# operators that Lua has a metamethod for.</summary>
internal static class Operators
{
    private static readonly Dictionary<string, (string Metamethod, string Sign)> ByName = new()
    {
        ["op_Addition"] = ("__add", "+"),
        ["op_Subtraction"] = ("__sub", "-"),
        ["op_Multiply"] = ("__mul", "*"),
        ["op_Division"] = ("__div", "/"),
        ["op_Modulus"] = ("__mod", "%"),
        ["op_UnaryNegation"] = ("__unm", "-"),
        ["op_Equality"] = ("__eq", "=="),
        ["op_LessThan"] = ("__lt", "<"),
        ["op_LessThanOrEqual"] = ("__le", "<="),
    };

    /// <summary>
    /// Null for a name outside the table, so that the callers' deconstructing patterns do not
    /// match.
    /// </summary>
    public static (string Metamethod, string Sign)? Find(IMethodSymbol method) =>
        ByName.TryGetValue(method.Name, out var found) ? found : null;
}
