/*
 * Holds either one typed value or one end of an array, as symbol tells. A value is a reference in
 * uObject or text in commonValue, which Serializer turns back into an object using typeName and
 * moduleName. GetValue computes it on first use and keeps it in _value. The TypeEquals overloads
 * compare kind, module and type name without computing the value.
 */
namespace Praxon;

/// <summary>The older record of a single scene-set variable, with the value rules of <see cref="XType"/>.</summary>
[Saved]
internal sealed class LuaVariable(LuaVariable.Symbol symbol)
{
    public LudoObject? uObject;

    // The kind of a value or the side of an array tag, according to the symbol.
    [Saved] private int int_param;

    /// <summary>
    /// Null counts as not computed, so a null result is worked out again at the next GetValue.
    /// </summary>
    private object? _value;

    private LuaVariable() : this(Symbol.Unknown) { }

    public enum Symbol { Unknown, ArrayTag, Value }

    public enum ValueType { Unknown, Common, LudoObject }

    public enum ArrayType { Unknown, Begin, End }

    [Saved] public string name { get; set; } = "";
    [Saved] public Symbol symbol { get; set; } = symbol;
    [Saved] public string commonValue { get; set; } = "";
    [Saved] public string moduleName { get; set; } = "";
    [Saved] public string typeName { get; set; } = "";

    /// <summary>
    /// Shares int_param with arrayType: 1 reads as Common here and as Begin there. Check symbol
    /// first, as isCommonValue and isArrayBegin do; setting one property overwrites the other.
    /// </summary>
    public ValueType valueType { get => (ValueType)int_param; set => int_param = (int)value; }
    public ArrayType arrayType { get => (ArrayType)int_param; set => int_param = (int)value; }

    public bool isValue => symbol == Symbol.Value;
    public bool isArrayTag => symbol == Symbol.ArrayTag;
    public bool isCommonValue => isValue && valueType == ValueType.Common;
    public bool isLudoObject => isValue && valueType == ValueType.LudoObject;
    public bool isArrayBegin => isArrayTag && arrayType == ArrayType.Begin;
    public bool isArrayEnd => isArrayTag && arrayType == ArrayType.End;

    public static bool IsSupportType(Type t) => IsSupportType(t, out _, out _, out _);

    public static bool IsSupportType(Type t, out ValueType kind, out string moduleName, out string typeName)
    {
        (moduleName, typeName) = (t.Assembly.GetName().Name!, t.FullName!);
        // LudoObject comes first, so its subclasses are kept by reference and never looked up in
        // Serializer. The names are filled in even when the result is false.
        kind = t.IsAssignableTo(typeof(LudoObject)) ? ValueType.LudoObject
            : Serializer.CanSerialize(t) ? ValueType.Common
            : ValueType.Unknown;
        return kind != ValueType.Unknown;
    }

    /// <summary>
    /// An array is marked by two tags with the same name, one for each end.
    /// </summary>
    public static void CreateArray(string name, out LuaVariable begin, out LuaVariable end)
    {
        begin = new(Symbol.ArrayTag) { name = name, arrayType = ArrayType.Begin };
        end = new(Symbol.ArrayTag) { name = name, arrayType = ArrayType.End };
    }

    /// <summary>Computed once: later changes of the fields are not seen.</summary>
    public object? GetValue() => _value ??= Compute();

    /// <summary>
    /// Types are compared first, so values of different types are not computed. The two-argument
    /// Equals is the static one of object, which accepts nulls.
    /// </summary>
    public bool Equals(LuaVariable other) => TypeEquals(other) && Equals(GetValue(), other.GetValue());

    public bool TypeEquals(ValueType kind, string moduleName, string typeName) =>
        kind == valueType && moduleName == this.moduleName && typeName == this.typeName;

    public bool TypeEquals(LuaVariable other) => TypeEquals(other.valueType, other.moduleName, other.typeName);

    /// <summary>
    /// Null fits a LudoObject variable of any type, and a string. Other values must have exactly
    /// the stored type: an instance of a subclass has another typeName and does not match.
    /// </summary>
    public bool TypeEquals(object? value) => value == null
        ? valueType == ValueType.LudoObject || typeName == typeof(string).FullName
        : IsSupportType(value.GetType(), out var kind, out var module, out var type) && TypeEquals(kind, module, type);

    public LuaVariable Clone()
    {
        var copy = (LuaVariable)MemberwiseClone();
        // MemberwiseClone copies the computed value too; clearing it lets the copy follow changes
        // to its own fields.
        copy._value = null;
        return copy;
    }

    private object? Compute()
    {
        // Only valueType is looked at here, not symbol.
        if (valueType == ValueType.LudoObject) return uObject;
        // The codec knows a type by both of its names.
        if (valueType == ValueType.Common) return Serializer.Deserialize(commonValue, $"{typeName}, {moduleName}");
        Debug.LogError("Unknown variable type");
        return null;
    }
}
