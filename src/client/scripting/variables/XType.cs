namespace Praxon;

/// <summary>
/// A set of scene-set variables: one named value, or an array kept as a flat list in which every array, this one
/// included, lies between a begin and an end marker. A misuse is logged and changes nothing.
/// </summary>
[Saved]
internal sealed partial class XType : IEnumerable<XType.ValueViewer>
{
    [Saved] private XValue? xValue;
    [Saved] private List<XValue> xValueList = [];
    [Saved] private Type type;

    public XType() { }

    /// <summary>A copy of a value entry, or an empty array named after a marker.</summary>
    public XType(XValue entry)
    {
        if (entry.isArray)
        {
            (type, xValueList) = (Type.Array, [XValue.ArrayBegin(), XValue.ArrayEnd()]);
            name = entry.name;
        }
        else if (!entry.isUnkown) (type, xValue) = (Type.Value, entry.Clone());
    }

    public enum Type { Unknown, Value, Array }

    public bool isUnknown => type == Type.Unknown;

    public bool isValue => type == Type.Value;

    public bool isArray => type == Type.Array;

    public string name
    {
        get => NamedEntry?.name ?? "";
        set => NamedEntry?.name = value;
    }

    public object? value
    {
        get => ValueEntry()?.GetValue();
        set => ValueEntry()?.SetValue(value);
    }

    private XValue? NamedEntry => isArray ? xValueList[0] : xValue;

    public static XType? Value(object? o) => Value("", o);

    public static XType? Value(string name, object? o)
    {
        if (o != null) return Value(name, o, o.GetType());
        Debug.LogError("Null is ambiguous type for string or ludo object type");
        return null;
    }

    public static XType? Value(object? o, System.Type t) => Value("", o, t);

    /// <summary>Null when the type is not supported.</summary>
    public static XType? Value(string name, object? o, System.Type t)
    {
        if (XValue.Value(t) is not { } entry) return null;
        entry.name = name;
        entry.SetValue(o);
        return new XType(entry);
    }

    public static XType Array(string name = "") => new(XValue.ArrayBegin()) { name = name };

    public static bool IsSupportType(System.Type t) => XValue.IsSupport(t);

    public bool SetValue(object? o, System.Type? t) =>
        isArray ? Refuse("Can not set value for array") : xValue?.SetValue(o, t) ?? false;

    public XType Clone() =>
        new() { type = type, xValue = xValue?.Clone(), xValueList = xValueList.ConvertAll(entry => entry.Clone()) };

    private static bool Refuse(string reason)
    {
        Debug.LogError(reason);
        return false;
    }

    private XValue? ValueEntry() => isValue || Refuse($"{type} can not set value") ? xValue : null;
}
