/*
 * Forwards the scripts' reads and writes to the Preferences store, adding a rule of its own only
 * where a text is read with a default.
 */
using System.Diagnostics.CodeAnalysis;

namespace Praxon;

/// <summary>The player's preferences, as scripts know them.</summary>
[LuaBound]
public static class UserDefault
{
    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key) => Preferences.GetString(key);

    /// <summary>
    /// Asking HasKey first lets a null default come back as null for an absent key. The store
    /// itself is handed "" in place of null, so without the check a script could not tell an absent
    /// text from an empty one.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue) =>
        HasKey(key) ? Preferences.GetString(key, defaultValue ?? "") : defaultValue;

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static void SetString(string key, string? value) => Preferences.SetString(key, value);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void DeleteKey(string key) => Preferences.DeleteKey(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Save() => Preferences.Save();
}
