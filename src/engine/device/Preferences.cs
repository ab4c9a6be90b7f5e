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
