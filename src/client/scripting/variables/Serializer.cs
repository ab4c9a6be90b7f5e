namespace Praxon;

/// <summary>Writes the plain values of scene-set variables as text and reads them back.</summary>
internal static partial class Serializer
{
    private delegate string SerializeDelegate(object value);

    private delegate object DeserializeDelegate(string text);

    /// <summary>The name stored beside a value: type and module, without a version that would date it.</summary>
    public static string NameOf(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    public static bool CanSerialize(Type? type) => type != null && helper.ContainsKey(NameOf(type));

    public static bool CanSerialize(object? o) => CanSerialize(o?.GetType());

    public static string Serialize(object? o)
    {
        if (o == null) return "";
        var typeName = NameOf(o.GetType());
        if (helper.TryGetValue(typeName, out var function)) return function.set(o);
        Debug.LogError("Can not Serialize " + typeName);
        return "";
    }

    /// <summary>Gives the empty text for an unknown type, and null for a text that does not fit the type.</summary>
    public static object? Deserialize(string text, string typeName)
    {
        if (!helper.TryGetValue(typeName, out var function))
        {
            Debug.LogError("Can not Deserialize " + typeName);
            return "";
        }

        try
        {
            return function.get(text);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            Debug.LogError(exception.ToString());
            return null;
        }
    }

    private sealed record Function(SerializeDelegate set, DeserializeDelegate get);
}
