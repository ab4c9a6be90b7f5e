/*
 * Turns the preferences into JSON and back. Write emits the dictionary in one pass; Read hands the
 * bytes to ReadKeys, which walks a single forward-only reader over the keys and lets ReadValue
 * consume each inner object up to its closing brace. Content that does not fit comes out as a
 * JsonException, on which Preferences sets the file aside and starts empty.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ludo;

/// <summary>
/// The preferences' file: an indented object of keys, each an object with one of "int", "float" (or "NaN",
/// "Infinity", "-Infinity") and "text". Read and written token by token, since the serializer compiled a hundred of
/// its generic methods for these types at each start-up, on the main thread when it got there first.
/// </summary>
internal static class PreferencesFile
{
    private static readonly JsonWriterOptions Layout =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Disposing of the writer flushes its buffer into the stream but leaves the stream open, so
    /// the caller can still sync or read it.
    /// </summary>
    public static void Write(Stream file, Dictionary<string, Preference> values)
    {
        using var writer = new Utf8JsonWriter(file, Layout);
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            if (value.Int is { } whole) writer.WriteNumber("int", whole);
            // JSON has no number for NaN or the infinities, and WriteNumber throws on them, so
            // they go as strings.
            if (value.Float is { } number && float.IsFinite(number)) writer.WriteNumber("float", number);
            else if (value.Float is { } named) writer.WriteString("float", NameOf(named));
            if (value.Text is { } text) writer.WriteString("text", text);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <exception cref="JsonException">The bytes are not such a file.</exception>
    public static Dictionary<string, Preference> Read(ReadOnlySpan<byte> json)
    {
        try
        {
            return ReadKeys(json);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            // A value of the wrong kind, such as text for "int".
            throw new JsonException(exception.Message, exception);
        }
    }

    private static Dictionary<string, Preference> ReadKeys(ReadOnlySpan<byte> json)
    {
        // The reader rejects a byte order mark, so its three bytes are cut off first.
        var reader = new Utf8JsonReader(json.StartsWith("\uFEFF"u8) ? json[3..] : json);
        Next(ref reader, JsonTokenType.StartObject, "It holds no values.");
        var values = new Dictionary<string, Preference>();
        while (Next(ref reader) != JsonTokenType.EndObject)
        {
            var key = reader.GetString()!;
            Next(ref reader, JsonTokenType.StartObject, $"The value of \"{key}\" is not an object.");
            // Of a key that occurs twice, the last value wins.
            values[key] = ReadValue(ref reader);
        }
        // This last read makes the reader check what follows the closing brace; only white space
        // may.
        if (reader.Read()) throw new JsonException("It holds more than one object.");
        return values;
    }

    /// <summary>
    /// An empty object gives a Preference with nothing set: HasKey finds the key, yet each getter
    /// returns its fallback.
    /// </summary>
    private static Preference ReadValue(ref Utf8JsonReader reader)
    {
        var value = new Preference();
        while (Next(ref reader) != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            var kind = Next(ref reader);
            // Null leaves the member as it was; GetInt32 would throw on it.
            if (kind == JsonTokenType.Null) continue;
            switch (name)
            {
                case "int":
                    // Throws FormatException for 1.5 or 3000000000, which Read turns into a
                    // JsonException.
                    value = value with { Int = reader.GetInt32() };
                    break;
                case "float":
                    value = value with
                    {
                        Float = kind == JsonTokenType.String ? Named(reader.GetString()) : reader.GetSingle(),
                    };
                    break;
                case "text":
                    value = value with { Text = reader.GetString() };
                    break;
                default:
                    // Passes over a whole nested object or array, so that the loop goes on at the
                    // next name.
                    reader.Skip();
                    break;
            }
        }
        return value;
    }

    /// <summary>
    /// The reader is a struct: passed without ref, only a copy would advance.
    /// </summary>
    private static JsonTokenType Next(ref Utf8JsonReader reader, JsonTokenType? expected = null, string? fault = null)
    {
        if (!reader.Read()) throw new JsonException("The file ends too soon.");
        if (expected is { } kind && reader.TokenType != kind) throw new JsonException(fault);
        return reader.TokenType;
    }

    /// <summary>
    /// Only for numbers that are not finite; 5 would give "Infinity".
    /// </summary>
    private static string NameOf(float number) =>
        float.IsNaN(number) ? "NaN" : number > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Reverses NameOf, case and all: "nan" or "1.5" makes the whole file unreadable.
    /// </summary>
    private static float Named(string? name) => name switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => throw new JsonException($"\"{name}\" is not a number."),
    };
}
