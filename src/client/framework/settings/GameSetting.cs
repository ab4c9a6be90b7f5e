using System.Globalization;

namespace Praxon;

/// <summary>The values compiled into the app, texts and integers by key.</summary>
public static class GameSetting
{
    // Keys that are read although this build leaves them to their defaults.
    private static readonly Dictionary<string, Type> Optional = new()
    {
        ["log_path"] = typeof(string),
        ["platform"] = typeof(string),
        ["socket_test_url"] = typeof(string),
        ["server_switch"] = typeof(int),
        ["defualt_language"] = typeof(string),
        ["support_language"] = typeof(string),
    };

    public static Dictionary<string, object?> Settings { get; } = new()
    {
        ["cdn_url"] = "http://127.0.0.1:8080/asset2",
        ["ludo_log_url"] = "http://127.0.0.1:8080/",
        ["asset_bundle_level"] = (int)AssetBundleLevel.All,
        ["asset_bundle_suffix"] = "velvi",
        ["log_tag"] = "ALL",
        ["log_level"] = 0,
        ["login_url"] = "http://127.0.0.1:8080",
        ["app_version"] = "1.0.4",
        ["publisher"] = "korvex",
        ["fan_page_url"] = "http://127.0.0.1:8080/release/teach/Ui_HowToPlayWelcome.html",
        ["store_url"] = "http://127.0.0.1:8080/release/teach/Ui_HowToPlayWelcome.html",
        ["welcome_url"] = "http://127.0.0.1:8080/release/teach/Ui_HowToPlayWelcome.html",
        ["bundle_key"] = "rjfz8t5w",
        ["bundle_iv"] = "h9gu4yqe",
    };

    /// <exception cref="InvalidCastException">The stored value is of another kind.</exception>
    public static T Get<T>(string key, T defaultValue) =>
        Settings.TryGetValue(key, out var value) ? (T)value! : defaultValue;

    /// <summary>Replaces a setting, given as "KEY=VALUE". Call it before <see cref="Setting.Load"/>.</summary>
    /// <exception cref="FormatException">The message says what is wrong, in words fit for the user.</exception>
    public static void Replace(string assignment)
    {
        if (assignment.Split('=', 2) is not [var key, var text])
            throw new FormatException($"A setting is written KEY=VALUE, not \"{assignment}\".");

        var kind = Settings.GetValueOrDefault(key)?.GetType() ?? Optional.GetValueOrDefault(key)
            ?? throw new FormatException(
                $"There is no setting \"{key}\". There are: {string.Join(", ", Settings.Keys.Union(Optional.Keys))}.");

        if (kind == typeof(string)) Settings[key] = text;
        else if (int.TryParse(text, CultureInfo.InvariantCulture, out var number)) Settings[key] = number;
        else throw new FormatException($"The setting \"{key}\" takes a whole number, not \"{text}\".");
    }
}
