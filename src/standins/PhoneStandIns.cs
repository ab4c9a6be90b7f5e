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
        ("android.util.Log", typeof(SystemLog)),
        ("com.crashlytics.android.Crashlytics", typeof(CrashService)),
        ("app.praxon.notifications.NotificationManager", typeof(NotificationManager)),
        ("app.praxon.notifications.NotificationAction", typeof(NotificationAction)),
    ];

    /// <summary>For a running engine, before its first scene.</summary>
    public static void Install()
    {
        foreach (var (name, type) in javaClasses) JavaRuntime.Register(name, type);
        Social.LocalUser = new SandboxUser();
        NotificationSchedule.Resume();
    }

    /// <summary>A file or folder of the phone's own, which outlasts a run as it would on a phone.</summary>
    internal static string PathOf(string name) => Path.Combine(Engine.Host.Device.DataFolder, "phone", name);
}
