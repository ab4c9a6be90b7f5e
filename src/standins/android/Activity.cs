namespace Praxon.StandIns;

/// <summary>The engine's Java player class.</summary>
public static class JavaPlayer
{
    public static Activity CurrentActivity { get; } = new();
}

/// <summary>The running app as Android sees it. It is its own package manager and its own resources.</summary>
public sealed class Activity
{
    /// <summary>
    /// A desktop's screen counts as a phone's of high density, at which phone layouts read well on it.
    /// </summary>
    private const float DensityAtStandardDpi = 1.5f;

    public string GetPackageName() => Application.Identifier;

    public Activity GetPackageManager() => this;

    public PackageInfo GetPackageInfo(string packageName, int flags) => new(Application.VersionCode);

    public Activity GetResources() => this;

    public DisplayMetrics GetDisplayMetrics() => new(DensityAtStandardDpi * Screen.Dpi / Screen.StandardDpi);

    /// <summary>The only other activity here is the app's page in the system settings.</summary>
    public void StartActivity(Intent intent)
    {
        if (!intent.IsForSettingsOf(GetPackageName()))
            throw new InvalidOperationException("No activity takes the intent.");
        PermissionDesk.OpenSettings();
    }
}

/// <summary>What the package manager knows of the app.</summary>
public sealed record PackageInfo(int VersionCode);

/// <summary>What the system knows of the screen.</summary>
public sealed record DisplayMetrics(float Density);
