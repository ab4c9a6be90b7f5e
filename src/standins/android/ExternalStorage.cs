namespace Praxon.StandIns;

/// <summary>The phone's external storage: a folder of the device.</summary>
public static class ExternalStorage
{
    public static bool IsMounted { get; set; } = true;

    public static string GetExternalStorageState() => IsMounted ? "mounted" : "removed";

    public static JavaFile GetExternalStorageDirectory() => new(Engine.Host.Device.ExternalStorageFolder);
}
