/*
 * Parses the whole text once, in the constructor, into the values dictionary. The getters look up
 * the text there and convert it at each call, so a malformed number or bool shows up only when it
 * is asked for.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Praxon;

/// <summary>A flat text of "key: value" lines, with typed getters. Comments and all blanks are dropped.</summary>
public sealed partial class Yaml
{
    public Yaml(string content)
    {
        foreach (var line in content.TrimEnd('\0').Split('\n'))
        {
            // Splits at the first colon only: "url: a:b # x" becomes "url:a:b", then key "url" and
            // value "a:b". Lines without a colon or with an empty key are skipped, and a repeated
            // key keeps its last value.
            if (YAML_IGNORE.Replace(line, "").Split(':', 2) is [not "" and var key, var value]) values[key] = value;
        }
    }

    public Dictionary<string, string> values { get; set; } = [];

    [GeneratedRegex("(#.*$| |\r)")]
    private static partial Regex YAML_IGNORE { get; }

    public string? Get(string key, string? defaultValue = "") =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    public string? GetString(string key, string? defaultValue = "") => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Parsed(key, defaultValue);

    // Without thousands separators, which would make fifteen of "1,5".
    public float GetFloat(string key, float defaultValue = 0) =>
        Get(key) is { Length: > 0 } text
            ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
            : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => Parsed(key, defaultValue);

    /// <summary>
    /// An absent key and an empty value both give the default; text that does not parse throws.
    /// </summary>
    private T Parsed<T>(string key, T defaultValue) where T : IParsable<T> =>
        Get(key) is { Length: > 0 } text ? T.Parse(text, CultureInfo.InvariantCulture) : defaultValue;
}
