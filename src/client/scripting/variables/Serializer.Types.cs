/*
 * Defines the text form of each type Serializer supports. The helper table maps the name from
 * NameOf to a writer and a reader, which Serialize and Deserialize look up. Single values are
 * written as invariant text, and composites as a run of floats through Encode and Decode. A writer
 * and its reader must agree on the order of components, because the text carries no labels.
 */
using System.Globalization;

namespace Praxon;

// The types that can be written, each with its two operations.
internal static partial class Serializer
{
    /// <summary>
    /// Ends each component, the last one included: Vector2(1, 2.5) becomes "1", tab, "2.5", tab.
    /// </summary>
    private const char Separator = '\t';

    /// <summary>
    /// The lookup needs the exact type, so a new type needs its own entry here. For the shared
    /// common_set, T is inferred from what the reader returns.
    /// </summary>
    private static readonly Dictionary<string, Function> helper = new(
    [
        Entry(common_set, sbyte_get), Entry(common_set, byte_get),
        Entry(common_set, short_get), Entry(common_set, ushort_get),
        Entry(common_set, int_get), Entry(common_set, uint_get),
        Entry(common_set, long_get), Entry(common_set, ulong_get),
        Entry(common_set, float_get), Entry(common_set, double_get), Entry(common_set, decimal_get),
        Entry(common_set, bool_get), Entry(common_set, string_get),
        Entry(Vector2_set, Vector2_get), Entry(Vector3_set, Vector3_get), Entry(Vector4_set, Vector4_get),
        Entry(Rect_set, Rect_get), Entry(Quaternion_set, Quaternion_get),
        Entry(Color_set, Color_get), Entry(Bounds_set, Bounds_get),
    ]);

    /// <summary>
    /// Floats keep 7 significant digits and doubles 15, so a value can come back slightly changed:
    /// 16777216f is written as "1.677722E+07" and read as 16777220.
    /// </summary>
    private static string common_set<T>(T value) => value switch
    {
        float single => single.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => FormattableString.Invariant($"{value}"),
    };

    private static sbyte sbyte_get(string text) => Whole<sbyte>(text);
    private static byte byte_get(string text) => Whole<byte>(text);
    private static short short_get(string text) => Whole<short>(text);
    private static ushort ushort_get(string text) => Whole<ushort>(text);
    private static int int_get(string text) => Whole<int>(text);
    private static uint uint_get(string text) => Whole<uint>(text);
    private static long long_get(string text) => Whole<long>(text);
    private static ulong ulong_get(string text) => Whole<ulong>(text);
    private static float float_get(string text) => Real<float>(text);
    private static double double_get(string text) => Real<double>(text);
    private static decimal decimal_get(string text) => Real<decimal>(text);
    private static bool bool_get(string text) => bool.Parse(text);
    private static string string_get(string text) => text;

    private static string Vector2_set(Vector2 v) => Encode(v.X, v.Y);
    private static string Vector3_set(Vector3 v) => Encode(v.X, v.Y, v.Z);
    private static string Vector4_set(Vector4 v) => Encode(v.X, v.Y, v.Z, v.W);
    private static string Rect_set(Rect r) => Encode(r.X, r.Y, r.Width, r.Height);
    private static string Quaternion_set(Quaternion q) => Encode(q.X, q.Y, q.Z, q.W);
    private static string Color_set(Color c) => Encode(c.R, c.G, c.B, c.A);
    /// <summary>
    /// The tab that ends the centre's text also divides it from the size, giving the six components
    /// that Bounds_get splits three and three.
    /// </summary>
    private static string Bounds_set(Bounds b) => Vector3_set(b.Center) + Vector3_set(b.Size);

    private static Vector2 Vector2_get(string text) => new(Decode(text, 2));
    private static Vector3 Vector3_get(string text) => new(Decode(text, 3));
    private static Vector4 Vector4_get(string text) => new(Decode(text, 4));
    private static Rect Rect_get(string text) => Decode(text, 4, c => new Rect(c[0], c[1], c[2], c[3]));
    /// <summary>
    /// Works because Quaternion_set writes X, Y, Z, W in the same order as Vector4_set.
    /// </summary>
    private static Quaternion Quaternion_get(string text) => Vector4_get(text).AsQuaternion();
    private static Color Color_get(string text) => Decode(text, 4, c => new Color(c[0], c[1], c[2], c[3]));
    private static Bounds Bounds_get(string text) => Decode(text, 6, c => new Bounds(new(c[..3]), new(c[3..])));

    private static string Encode(params float[] elements) =>
        string.Concat(elements.Select(part => common_set(part) + Separator));

    /// <summary>The first <paramref name="count"/> components. Whatever follows them is never converted.</summary>
    private static float[] Decode(string text, int count) =>
        Array.ConvertAll(text.Split(Separator)[..count], float_get);

    /// <summary>
    /// The text may hold more pieces than count, as the closing tab leaves an empty one. Too few
    /// make the slice throw ArgumentOutOfRangeException, which Deserialize logs and turns into
    /// null.
    /// </summary>
    private static T Decode<T>(string text, int count, Func<float[], T> join) => join(Decode(text, count));

    /// <summary>
    /// Allows a sign and outer blanks but no decimal point. For a byte, "1.5" throws
    /// FormatException and "300" OverflowException; Deserialize handles both.
    /// </summary>
    private static T Whole<T>(string text) where T : INumber<T> =>
        T.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Exponents must be accepted because common_set can write them. Thousands separators are not,
    /// so "1,5" fails instead of reading as 15.
    /// </summary>
    private static T Real<T>(string text) where T : INumber<T> =>
        T.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Wraps the typed pair in delegates that work on object. The cast needs a value of exactly
    /// type T when T is a struct, which holds because Serialize looks up the value's runtime type.
    /// </summary>
    private static KeyValuePair<string, Function> Entry<T>(Func<T, string> write, Func<string, T> read)
        where T : notnull => new(NameOf(typeof(T)), new Function(value => write((T)value), text => read(text)));
}
