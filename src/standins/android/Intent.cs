namespace Praxon.StandIns;

/// <summary>A request to open another activity.</summary>
public sealed class Intent(string action, AndroidUri data)
{
    public Intent AddCategory(string category) => this;

    public Intent SetFlags(int flags) => this;

    internal bool IsForSettingsOf(string packageName) =>
        action == "android.settings.APPLICATION_DETAILS_SETTINGS" && data == new AndroidUri("package", packageName);
}

/// <summary>An address in an intent.</summary>
public sealed record AndroidUri(string Scheme, string Part)
{
    public static AndroidUri FromParts(string scheme, string part, string? fragment) => new(scheme, part);
}
