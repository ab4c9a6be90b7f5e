using System.Globalization;

namespace Praxon;

/// <summary>Writes the plain values of scene-set variables as text and reads them back.</summary>
internal static class Serializer
{
    private const char Separator = '\t';

    private static readonly Dictionary<string, Function> helper = new(
    [
        Integer<sbyte>(), Integer<byte>(), Integer<short>(), Integer<ushort>(),
        Integer<int>(), Integer<uint>(), Integer<long>(), Integer<ulong>(),
        Entry(common_set, Real<float>), Entry(common_set, Real<double>), Entry(common_set, Real<decimal>),
        Entry(common_set, bool.Parse),
        Entry(common_set, text => text),
        Composite(v => [v.X, v.Y], c => new Vector2(c(0), c(1))),
        Composite(v => [v.X, v.Y, v.Z], c => new Vector3(c(0), c(1), c(2))),
        Composite(v => [v.X, v.Y, v.Z, v.W], c => new Vector4(c(0), c(1), c(2), c(3))),
        Composite(r => [r.X, r.Y, r.Width, r.Height], c => new Rect(c(0), c(1), c(2), c(3))),
        Composite(q => [q.X, q.Y, q.Z, q.W], c => new Quaternion(c(0), c(1), c(2), c(3))),
        Composite(v => [v.R, v.G, v.B, v.A], c => new Color(c(0), c(1), c(2), c(3))),
        Composite(
            b => [b.Center.X, b.Center.Y, b.Center.Z, b.Size.X, b.Size.Y, b.Size.Z],
            c => new Bounds(new(c(0), c(1), c(2)), new(c(3), c(4), c(5)))),
    ]);

    private delegate string SerializeDelegate(object value);

    private delegate object DeserializeDelegate(string text);

    /// <summary>The name stored beside a value: its type's and its module's, without a version that would date it.</summary>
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

    private static string common_set<T>(T value) => value switch
    {
        float single => single.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => FormattableString.Invariant($"{value}"),
    };

    private static string Encode(float[] elements) => string.Concat(elements.Select(part => common_set(part) + Separator));

    /// <summary>The components by their position. Parts that nobody asks for are never converted.</summary>
    private static Func<int, float> Decode(string text)
    {
        var parts = text.Split(Separator);
        return index => Real<float>(parts.ElementAt(index));
    }

    private static T Real<T>(string text) where T : INumber<T> => T.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static KeyValuePair<string, Function> Integer<T>() where T : IBinaryInteger<T> =>
        Entry(common_set, text => T.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));

    private static KeyValuePair<string, Function> Composite<T>(Func<T, float[]> split, Func<Func<int, float>, T> join)
        where T : struct => Entry(value => Encode(split(value)), text => join(Decode(text)));

    private static KeyValuePair<string, Function> Entry<T>(Func<T, string> write, Func<string, T> read) where T : notnull =>
        new(NameOf(typeof(T)), new Function(value => write((T)value), text => read(text)));

    private sealed record Function(SerializeDelegate set, DeserializeDelegate get);
}
