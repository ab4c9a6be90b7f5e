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
    public static string Name
    {
        get
        {
            var culture = CultureInfo.CurrentUICulture.Name;
            if (culture.Length > 0 || OperatingSystem.IsWindows()) return culture;
            var set = Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value is { Length: > 0 });
            return FromPosix(set);
        }
    }

    /// <summary>The language's code, such as "zh"; "iv" when none is named.</summary>
    public static string Language => Name.Split('-')[0] is { Length: > 0 } language ? language : None;

    /// <summary>The region's two-letter code, such as "TW"; "IV" when none is named.</summary>
    public static string Region =>
        Name.Split('-').Skip(1).LastOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter))
            ?.ToUpperInvariant() ?? None.ToUpperInvariant();

    /// <summary>The culture name of a POSIX locale such as "zh_TW.UTF-8": its codeset and modifier dropped.</summary>
    internal static string FromPosix(string? locale)
    {
        var name = (locale ?? "").Split('.', '@')[0];
        return name is "C" or "POSIX" ? "" : name.Replace('_', '-');
    }
}
