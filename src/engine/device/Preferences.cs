using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ludo;

/// <summary>The player's small lasting values. They are written on <see cref="Save"/>, on pause and on quit.</summary>
/// <remarks>A key holds one kind of value; asking for another kind gives the fallback.</remarks>
public static class Preferences
{
    private static Dictionary<string, Preference>? values;
    private static bool isChanged;

    /// <summary>An unreadable file that could not be moved away must not be replaced either.</summary>
    private static bool isFileOffLimits;

    internal static string FilePath => Path.Combine(Engine.Host.Device.DataFolder, "preferences.json");

    private static Dictionary<string, Preference> Values => values ??= Read();

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new(Float: value));

    public static void SetString(string key, string? value) => Set(key, new(Text: value ?? ""));

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key) => isChanged |= Values.Remove(key);

    public static void DeleteAll()
    {
        isChanged |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes what has changed. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (!isChanged) return;
        try
        {
            if (isFileOffLimits) throw new IOException("the file in their place could not be read or set aside");
            SafeFile.Write(FilePath, file => PreferencesFile.Write(file, Values));
            isChanged = false;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Debug.LogError($"The preferences were not saved: {exception.Message}");
        }
    }

    internal static void Close()
    {
        Save();
        (values, isChanged, isFileOffLimits) = (null, false, false);
    }

    /// <summary>Writes and reads a value in memory only. Any thread may call it.</summary>
    internal static void Rehearse()
    {
        using var file = new MemoryStream();
        PreferencesFile.Write(file, new() { [""] = new(Int: 0, Float: float.NaN, Text: "") });
        PreferencesFile.Read(file.ToArray());
    }

    private static void Set(string key, Preference value)
    {
        isChanged |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    private static Dictionary<string, Preference> Read()
    {
        if (!File.Exists(FilePath)) return [];
        try
        {
            var json = File.ReadAllBytes(FilePath);
            return PreferencesFile.Read(json);
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileFault(exception))
        {
            SetAside(exception.Message);
            return [];
        }
    }

    private static void SetAside(string reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{FilePath}.unreadable-{n}")
            .First(path => !Path.Exists(path));
        try
        {
            File.Move(FilePath, aside);
            Debug.LogWarning($"The preferences are unreadable and were moved to {aside}: {reason}");
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            isFileOffLimits = true;
            Debug.LogError($"The preferences in {FilePath} are unreadable: {reason}");
        }
    }
}

/// <summary>One stored value; exactly one member is set.</summary>
internal readonly record struct Preference(int? Int = null, float? Float = null, string? Text = null);

/// <summary>
/// The preferences' file: an indented object of keys, each an object with one of "int", "float" (or "NaN",
/// "Infinity", "-Infinity") and "text". Read and written token by token, since the serializer compiled a hundred of
/// its generic methods for these types at each start-up, on the main thread when it got there first.
/// </summary>
internal static class PreferencesFile
{
    private static readonly JsonWriterOptions Layout =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(Stream file, Dictionary<string, Preference> values)
    {
        using var writer = new Utf8JsonWriter(file, Layout);
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            if (value.Int is { } whole) writer.WriteNumber("int", whole);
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
            return Values(json);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            // A value of the wrong kind, such as text for "int".
            throw new JsonException(exception.Message, exception);
        }
    }

    private static Dictionary<string, Preference> Values(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json.StartsWith("\uFEFF"u8) ? json[3..] : json);
        Next(ref reader, JsonTokenType.StartObject, "It holds no values.");
        var values = new Dictionary<string, Preference>();
        while (Next(ref reader) != JsonTokenType.EndObject)
        {
            var key = reader.GetString()!;
            Next(ref reader, JsonTokenType.StartObject, $"The value of \"{key}\" is not an object.");
            values[key] = ReadValue(ref reader);
        }
        if (reader.Read()) throw new JsonException("It holds more than one object.");
        return values;
    }

    private static Preference ReadValue(ref Utf8JsonReader reader)
    {
        var value = new Preference();
        while (Next(ref reader) != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            var kind = Next(ref reader);
            if (kind == JsonTokenType.Null && name is "int" or "float" or "text") continue;
            value = name switch
            {
                "int" => value with { Int = reader.GetInt32() },
                "float" => value with
                {
                    Float = kind == JsonTokenType.String ? Named(reader.GetString()) : reader.GetSingle(),
                },
                "text" => value with { Text = reader.GetString() },
                _ => Skipped(ref reader, value),
            };
        }
        return value;
    }

    private static Preference Skipped(ref Utf8JsonReader reader, Preference value)
    {
        reader.Skip();
        return value;
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader, JsonTokenType? expected = null, string? fault = null)
    {
        if (!reader.Read()) throw new JsonException("The file ends too soon.");
        if (expected is { } kind && reader.TokenType != kind) throw new JsonException(fault);
        return reader.TokenType;
    }

    private static string NameOf(float number) =>
        float.IsNaN(number) ? "NaN" : number > 0 ? "Infinity" : "-Infinity";

    private static float Named(string? name) => name switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => throw new JsonException($"\"{name}\" is not a number."),
    };
}
