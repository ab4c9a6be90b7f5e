/*
 * Looks a key up in a JSON object and converts what it holds, with JSON null and an empty key
 * treated like a missing one. The numeric getters all go through one helper, which accepts only
 * JSON numbers, so the text "5" gives the default. That helper returns a boxed number, and each
 * getter then converts it to its own type.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Praxon;

/// <summary>Typed getters over a JSON object. A missing key or a value of another kind gives the default.</summary>
public static class JsonObjectExt
{
    /// <summary>
    /// True also for a key that holds JSON null, where the getters still give their default.
    /// </summary>
    public static bool HasKey(this JsonObject jo, string? key) => !string.IsNullOrEmpty(key) && jo.ContainsKey(key);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(this JsonObject jo, string? key, string? defaultValue = "") =>
        Find(jo, key) is JsonValue value && value.TryGetValue(out string? text) ? text : defaultValue;

    public static bool GetBoolean(this JsonObject jo, string? key, bool defaultValue = false) =>
        Find(jo, key) is JsonValue value && value.TryGetValue(out bool flag) ? flag : defaultValue;

    /// <summary>
    /// Fractions are rounded, halves to the even neighbour (2.5 gives 2); a number outside the
    /// range of int throws OverflowException and does not give the default.
    /// </summary>
    public static int GetInt(this JsonObject jo, string? key, int defaultValue = 0) =>
        Number(jo, key)?.ToInt32(CultureInfo.InvariantCulture) ?? defaultValue;

    public static long GetLong(this JsonObject jo, string? key, long defaultValue = 0) =>
        Number(jo, key)?.ToInt64(CultureInfo.InvariantCulture) ?? defaultValue;

    public static float GetFloat(this JsonObject jo, string? key, float defaultValue = 0) =>
        Number(jo, key)?.ToSingle(CultureInfo.InvariantCulture) ?? defaultValue;

    public static double GetDouble(this JsonObject jo, string? key, double defaultValue = 0) =>
        Number(jo, key)?.ToDouble(CultureInfo.InvariantCulture) ?? defaultValue;

    /// <summary>
    /// A fallback object is new and not attached to the parent, so what is added to it stays out of
    /// the document.
    /// </summary>
    public static JsonObject GetJson(this JsonObject jo, string? key) => Find(jo, key) as JsonObject ?? [];

    public static JsonArray GetArray(this JsonObject jo, string? key) => Find(jo, key) as JsonArray ?? [];

    public static bool IsNumeric(object? value) => value is JsonValue node
        ? node.GetValueKind() == JsonValueKind.Number
        : value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    private static JsonNode? Find(JsonObject jo, string? key) => string.IsNullOrEmpty(key) ? null : jo[key];

    private static IConvertible? Number(JsonObject jo, string? key)
    {
        if (Find(jo, key) is not JsonValue value || !IsNumeric(value)) return null;
        // Whole numbers first: a double would lose the low digits of a large id.
        if (value.TryGetValue(out long whole)) return whole;
        if (value.TryGetValue(out double real)) return real;
        // Reached by nodes made in code from another type, such as int, which TryGetValue gives
        // out only as that type.
        return value.GetValue<object>() as IConvertible;
    }
}
