/*
 * Turns a C# parameter, or a member being set, into generated source: Test gives a condition on
 * the Lua value in its slot, and Read the expression that fetches it. Overload numbers the slots
 * from 1, joins the tests to choose a form and sorts forms by Breadth, while ClassWriter's setters
 * use Read alone.
 */
using Microsoft.CodeAnalysis.CSharp;

namespace Praxon.Lua.Generator;

/// <summary>
/// A value that a script passes: how generated code tells it from others, and reads it from its slot.
/// </summary>
internal sealed class Input(ISymbol symbol, ITypeSymbol type, int slot)
{
    private readonly IParameterSymbol? parameter = symbol as IParameterSymbol;

    public int Slot => slot;

    public ISymbol Symbol => symbol;

    public bool IsOptional => parameter is { IsOptional: true };

    /// <summary>The element type, when this takes all the remaining arguments.</summary>
    public ITypeSymbol? RestElement =>
        parameter is { IsParams: true } ? (type as IArrayTypeSymbol)?.ElementType ?? type.SpanElement() : null;

    public bool IsCallback => type.TypeKind == TypeKind.Delegate || type.Name == "LuaFunction";

    /// <summary>
    /// Relies on the order of Roslyn's SpecialType, where the integer types from SByte to UInt64
    /// are adjacent; Char lies before them and is not counted.
    /// </summary>
    public bool IsInteger => Plain.TypeKind == TypeKind.Enum
        || Plain.SpecialType is >= SpecialType.System_SByte and <= SpecialType.System_UInt64;

    public bool IsFraction => Plain.SpecialType is >= SpecialType.System_Decimal and <= SpecialType.System_Double;

    /// <summary>How much the type accepts. Of two overloads that both fit, the narrower one is called.</summary>
    public int Breadth => Plain switch
    {
        { SpecialType: SpecialType.System_Object } => 100,
        { TypeKind: TypeKind.Interface } => 90,
        { TypeKind: TypeKind.Array } or INamedTypeSymbol { IsGenericType: true } => 80,
        { Name: "LuaTable" } => 70,
        { SpecialType: SpecialType.System_String } => 10,
        { IsReferenceType: true } => 60 - Plain.Ancestors().Count(),
        { SpecialType: SpecialType.System_Single or SpecialType.System_Decimal or SpecialType.System_Char } => 11,
        { SpecialType: SpecialType.System_Double } => 3,
        { SpecialType: SpecialType.System_Int32 } => 0,
        _ => 1,
    };

    private ITypeSymbol Plain => type.WithoutNullable();

    /// <summary>
    /// True for int?, where Plain differs from the type, and for string?, but not for string in
    /// nullable-aware code. A reference type from code without annotations takes nil too.
    /// </summary>
    private bool TakesNil => !Plain.Is(type)
        || type.IsReferenceType
        && (type.NullableAnnotation != NullableAnnotation.NotAnnotated || symbol.Has("AllowNullAttribute"));

    /// <summary>The static methods of the class that has IsDestroyed know what to do with a destroyed object.</summary>
    private bool TakesDestroyed => parameter is { ContainingSymbol.IsStatic: true } && TakesNil
        && type.Is(symbol.ContainingType) && !type.GetMembers("IsDestroyed").IsEmpty;

    /// <summary>
    /// A span is a ref struct and cannot be an ordinary type argument, so it travels as a string or
    /// an array until Read casts it back.
    /// </summary>
    private string Carrier => type.SpanElement() switch
    {
        null => type.Code(),
        { SpecialType: SpecialType.System_Char } => "string",
        var element => $"{element.Code()}[]",
    };

    /// <summary>
    /// The whole-number test matters when a rival takes a fraction in this slot. With F(int) and
    /// F(double) given 1.5, the int form is tried first, at breadth 0 against 3, fails the test and
    /// leaves the call to the other.
    /// </summary>
    public string Test(bool mustBeWhole)
    {
        if (RestElement is { } element) return $"s.IsRest<{element.Code()}>({slot})";
        var test = $"s.Is<{Carrier}>({slot})" + (mustBeWhole ? $" && s.IsWholeNumber({slot})" : "");
        return TakesNil || IsOptional ? $"(s.IsNil({slot}) || {test})" : test;
    }

    public string Read()
    {
        // The fallback is cast because an enum's default arrives as its number, and bracketed so
        // that -1 is not read as a subtraction. A default of null does not match that case and
        // falls through to ArgOrNil.
        var value = RestElement is { } element ? $"s.Rest<{element.Code()}>({slot})"
            : TakesDestroyed ? $"s.ArgOrDestroyed<{Carrier}>({slot})"
            : parameter is { HasExplicitDefaultValue: true, ExplicitDefaultValue: { } fallback }
                ? $"(s.IsNil({slot}) ? ({Carrier})({Literal(fallback)}) : s.Arg<{Carrier}>({slot}))"
            : TakesNil || IsOptional ? $"s.ArgOrNil<{Carrier}>({slot})"
            : $"s.Arg<{Carrier}>({slot})";
        return type.IsRefLikeType ? $"({type.Code()}){value}" : value;
    }

    /// <summary>
    /// Non-finite floats borrow the double constants, and the cast in Read turns them back. The
    /// suffix keeps the type: 0.1m is a decimal, while a bare 0.1 would be a double.
    /// </summary>
    private static string Literal(object value) => value switch
    {
        float single when float.IsNaN(single) || float.IsInfinity(single) => Literal((double)single),
        double.NaN => "double.NaN",
        double.PositiveInfinity => "double.PositiveInfinity",
        double.NegativeInfinity => "double.NegativeInfinity",
        _ => SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false) + value switch
        {
            float => "f",
            double => "d",
            decimal => "m",
            _ => "",
        },
    };
}
