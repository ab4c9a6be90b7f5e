/*
 * Turns one error report into a GET address. ServerURL and API form the path, and the remaining
 * properties become query pairs through Fields. ToWWWurl overwrites LudoScene and ClientTime
 * first, then reads Fields, which is built anew on each access and so includes both stamps.
 */
using System.Globalization;

namespace Praxon;

/// <summary>One error report, as the query of a URL.</summary>
public sealed class VeLog
{
    public string? ServerURL { get; set; }
    public string? API { get; set; }
    public LogType LogType { get; set; }
    public string? Condition { get; set; }
    public string? Stacktrace { get; set; }
    public string? LudoScene { get; set; }
    public string? LuaVersion { get; set; }
    public string? AppVersion { get; set; }
    public string? NickName { get; set; }
    public string? Uid { get; set; }
    public string? Level { get; set; }
    public string? OsVersion { get; set; }
    public string? Model { get; set; }
    public string? ClientTime { get; set; }

    /// <summary>
    /// Property names serve as the query keys, so renaming a property changes what the server
    /// receives.
    /// </summary>
    private (string Key, string? Value)[] Fields =>
    [
        (nameof(LogType), LogType.ToString()),
        (nameof(Condition), Condition),
        (nameof(Stacktrace), Stacktrace),
        (nameof(LudoScene), LudoScene),
        (nameof(LuaVersion), LuaVersion),
        (nameof(AppVersion), AppVersion),
        (nameof(NickName), NickName),
        (nameof(Uid), Uid),
        (nameof(Level), Level),
        (nameof(OsVersion), OsVersion),
        (nameof(Model), Model),
        (nameof(ClientTime), ClientTime),
    ];

    /// <summary>Stamps the report with the scene and the time, and gives its URL; "" when there is no server.</summary>
    public string ToWWWurl()
    {
        LudoScene = SceneManager.ActiveSceneName;
        ClientTime = DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(ServerURL)) return "";

        // Null values are left out, while an empty string still yields "Key=".
        var pairs = from pair in Fields where pair.Value != null select $"{pair.Key}={QueryValue(pair.Value)}";
        // "S" and "S/" both lead to "S/LudoError?LogType=Error&..." when API is "LudoError".
        return $"{ServerURL}{(ServerURL.EndsWith('/') ? "" : "/")}{API}?{string.Join('&', pairs)}";
    }

    /// <summary>
    /// Whitespace is removed, line breaks included, before escaping: "a b&amp;c" becomes "ab%26c",
    /// so a value cannot split the query.
    /// </summary>
    private static string QueryValue(string value) =>
        Uri.EscapeDataString(string.Concat(value.Where(letter => !char.IsWhiteSpace(letter))));
}
