using System.ComponentModel;

namespace Ludo;

/// <summary>The running app: its platform, its folders, and what it may ask of the system.</summary>
public static class Application
{
    public const string StreamingFolderName = "StreamingAssets";

    /// <summary>The value of <see cref="SleepTimeout"/> that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The value of <see cref="SleepTimeout"/> that leaves the screen to the system.</summary>
    public const int SystemSleepSetting = -2;

    public static Platform Platform => Device.Platform;

    public static bool IsAndroid => Platform == Platform.Android;

    /// <summary>The app's package name.</summary>
    public static string Identifier => "app.praxon.player";

    /// <summary>The number by which a store tells the app's releases apart.</summary>
    public static int VersionCode => 1;

    /// <summary>The packed app's folder.</summary>
    public static string DataPath => Device.AppFolder;

    /// <summary>On Android this is an address to read with a <see cref="WebRequest"/>, elsewhere a folder.</summary>
    public static string StreamingAssetsPath => IsAndroid ? new Uri(StreamingFolder).AbsoluteUri : StreamingFolder;

    public static string PersistentDataPath => Directory.CreateDirectory(Device.DataFolder).FullName;

    public static string TemporaryCachePath =>
        Directory.CreateDirectory(Device.CacheFolder).FullName;

    public static SystemLanguage SystemLanguage =>
        SystemLanguages.Of(SystemLocale.Name);

    public static string Clipboard
    {
        get => Device.Clipboard;
        set => Device.Clipboard = value ?? "";
    }

    public static int SleepTimeout
    {
        get => Device.KeepsScreenAwake ? NeverSleep : SystemSleepSetting;
        set => Device.KeepsScreenAwake = value == NeverSleep;
    }

    /// <summary>The host stops the engine after the frame in which this turns true.</summary>
    public static bool IsQuitting { get; private set; }

    internal static string StreamingFolder => Path.Combine(Device.AppFolder, StreamingFolderName);

    private static Device Device => Engine.Host.Device;

    public static void Quit() => IsQuitting = true;

    /// <summary>The file of a streaming asset, on any platform; null for a path that leads out of the folder.</summary>
    public static string? StreamingFile(string relativePath) => SafeFile.Inside(StreamingFolder, relativePath);

    /// <summary>
    /// Empties the temporary cache, the only place where the engine could hold on to downloaded content.
    /// </summary>
    public static void ClearCache() => Directory.Delete(TemporaryCachePath, recursive: true);

    /// <summary>Opens an address in the system's handler. Local files are refused: opening one may run it.</summary>
    public static void OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var address) || address.IsFile)
        {
            Debug.LogError($"\"{url}\" is not an address that can be opened.");
            return;
        }

        try
        {
            Device.Open(address);
        }
        catch (Win32Exception exception)
        {
            Debug.LogWarning($"Nothing on this system opens {address}: {exception.Message}");
        }
    }
}
