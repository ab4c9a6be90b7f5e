using System.Text;
using Ludo.Java;
using Ludo.Services;

namespace Praxon.StandIns;

/// <summary>Supplies what a phone would: the Java classes and the platform's services.</summary>
public static class PhoneStandIns
{
    private static readonly (string Name, Type Type)[] javaClasses =
    [
        ("java.util.ArrayList", typeof(JavaList)),
        ("java.lang.Throwable", typeof(Throwable)),
        ("java.lang.Exception", typeof(RecordedException)),
        ("java.lang.StackTraceElement", typeof(StackTraceElement)),
        ("java.io.File", typeof(JavaFile)),
        ("android.app.Activity", typeof(Activity)),
        ("android.content.Intent", typeof(Intent)),
        ("android.net.Uri", typeof(AndroidUri)),
        ("android.os.Environment", typeof(ExternalStorage)),
        ("android.util.Log", typeof(SystemLog)),
        (JavaRuntime.PlayerClass, typeof(JavaPlayer)),
        ("com.halvoran.proxy.openapi.HVSdk", typeof(HalvoranStandIn)),
        ("com.halvoran.proxy.framework.bean.HVRoleParam", typeof(RoleBean)),
        ("com.halvoran.proxy.framework.bean.HVPayParam", typeof(PayBean)),
        ("com.korvex.sdk.ibridge.Firebase", typeof(CrashTester)),
        ("com.zizeziraz.library.AdmobUnit", typeof(AdUnit)),
        ("com.crashlytics.android.Crashlytics", typeof(CrashService)),
        ("app.praxon.notifications.NotificationManager", typeof(NotificationManager)),
        ("app.praxon.notifications.NotificationAction", typeof(NotificationAction)),
    ];

    /// <summary>For a running engine, before its first scene.</summary>
    public static void Install()
    {
        foreach (var (name, type) in javaClasses) JavaRuntime.Register(name, type);
        if (Application.IsAndroid) JavaRuntime.Register("android.os.Build", typeof(Build));
        PlatformServices.LocalUser = new SandboxUser();
        PlatformServices.Ads = new SandboxAds();
        PlatformServices.Permissions = new PermissionDesk();
        NotificationSchedule.Resume();
    }

    /// <summary>A file or folder of the phone's own, which outlasts a run as it would on a phone.</summary>
    internal static string PathOf(string name) => Path.Combine(Engine.Host.Device.DataFolder, "phone", name);

    /// <summary>
    /// Writes one of those files. A phone keeps such things itself, so a failure is not the app's; and it answers at
    /// once, so this does not wait for the disk to have the bytes.
    /// </summary>
    internal static void Keep(string name, IEnumerable<string> lines)
    {
        try
        {
            SafeFile.Write(PathOf(name), Encoding.UTF8.GetBytes(string.Join('\n', lines)), sync: false);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Debug.LogWarning($"The phone's {name} was not saved: {exception.Message}");
        }
    }
}
