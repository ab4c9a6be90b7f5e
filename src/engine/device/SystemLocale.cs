using System.Globalization;

namespace Ludo;

/// <summary>
/// The language and region that the player's system is set to. The player runs without the runtime's culture data,
/// whose library would cost every launch its loading, so there the locale is read from the variables that name it,
/// in the order that the system reads them for its messages.
/// </summary>
public static class SystemLocale
{
    private const string None = "iv";

    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>A culture name such as "zh-TW", or "" when the system names none, as in the C locale.</summary>
    public static string Name => NameFrom(CultureInfo.CurrentUICulture.Name, Environment.GetEnvironmentVariable);

    /// <summary>The language's code, such as "zh"; "iv" when none is named.</summary>
    public static string Language => LanguageOf(Name);

    /// <summary>The region's two-letter code, such as "TW"; "IV" when none is named.</summary>
    public static string Region => RegionOf(Name);

    /// <summary>The runtime's culture where it has one, else the first locale that the variables set.</summary>
    internal static string NameFrom(string culture, Func<string, string?> variable)
    {
        if (culture.Length > 0 || OperatingSystem.IsWindows()) return culture;
        var locale = Variables.Select(variable).FirstOrDefault(value => value is { Length: > 0 });
        // "zh_TW.UTF-8@mod": the codeset and the modifier say nothing of the language.
        var name = (locale ?? "").Split('.', '@')[0];
        return name is "C" or "POSIX" ? "" : name.Replace('_', '-');
    }

    internal static string LanguageOf(string name) => name.Split('-')[0] is { Length: > 0 } language ? language : None;

    internal static string RegionOf(string name) =>
        name.Split('-').Skip(1).LastOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter))
            ?.ToUpperInvariant() ?? None.ToUpperInvariant();
}
