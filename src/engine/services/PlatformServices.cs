namespace Ludo.Services;

/// <summary>The services that a host supplies. Each is null on a device that lacks it.</summary>
public static class PlatformServices
{
    public static ILocalUser? LocalUser { get; set; }

    public static IAdsService? Ads { get; set; }

    public static IPermissionService? Permissions { get; set; }
}
