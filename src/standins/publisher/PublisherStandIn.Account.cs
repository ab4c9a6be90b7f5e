namespace Praxon.StandIns;

public sealed unsafe partial class PublisherStandIn
{
    private const int WiFi = 1;
    private const int FullSignal = 4;
    private const int Charging = 2;

    /// <summary>The device's region as a two-letter code.</summary>
    public string Region { get; set; } = SystemLocale.Region;

    /// <summary>
    /// How many of the next logins the player backs out of; at first, the variable KXSDK_CANCEL_LOGINS.
    /// </summary>
    public int LoginsToCancel { get; set; } =
        int.TryParse(Environment.GetEnvironmentVariable("KXSDK_CANCEL_LOGINS"), out var count) ? count : 0;

    private static string GuestId => "guest-" + string.Concat(SystemInfo.DeviceUniqueIdentifier.Take(8));

    private static string Secret(string kind) => $"sandbox-{kind}-{Guid.NewGuid():N}";

    private void ExportDevice()
    {
        Export("GetDeviceID", () => Returned(SystemInfo.DeviceUniqueIdentifier));
        Export("GetChannel", () => Returned("sandbox"));
        Export("GetDeviceLang", (int mode) => Returned(mode switch
        {
            0 => SystemLocale.Name,
            1 => SystemLocale.Language,
            _ => Region,
        }));
        Export("GetNetworkType", new Getter(() => WiFi));
        ExportListener("Network", () => callbacks.Post(Callback.NetworkStateCB, WiFi, FullSignal));
        ExportListener("Battery", () => callbacks.Post(Callback.BatteryStateCB, Charging, level: 1));
        ExportIdle("SetLanguage", "LanguageTranslate", "SetSubmittal", "PermissionStartup", "PermissionRequest");
    }

    private void ExportListener(string subject, Action report) =>
        Export($"Set{subject}StateListener", new Setter(enable =>
    {
        if (enable != 0) report();
    }));

    private void ExportAccount()
    {
        foreach (var name in (string[])["Login", "AutoLogin", "DMM_Login"]) Export(name, LogInGuest);
        Export("GameStart", (byte* account, byte* character, byte* server, byte* serverName, byte* _) =>
            Print($"GameStart {Text(account)} {Text(character)} {Text(server)} {Text(serverName)}"));
        ExportIdle("Logout");
    }

    private void LogInGuest()
    {
        if (LoginsToCancel > 0)
        {
            LoginsToCancel--;
            callbacks.Post(Callback.OtherEventsCB, "KXSDK_LOGIN_CANCEL", "");
        }
        else callbacks.Post(Callback.LoginDataCB, GuestId, Secret("token"));
    }
}
