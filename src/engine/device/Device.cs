using System.Diagnostics;

namespace Ludo;

public enum Platform { Linux, Windows, MacOS, Android, IOS }

/// <summary>
/// The machine under the engine, as a host offers it. A host with a window overrides what the window does better.
/// </summary>
/// <param name="appFolder">The packed app: its scenes, resources and streaming assets.</param>
/// <param name="dataFolder">Where the game keeps what it writes.</param>
public class Device(string appFolder, string dataFolder)
{
    public string AppFolder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(appFolder));

    public string DataFolder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));

    /// <summary>What may be lost at any time and made again: the game's own cache and the player's.</summary>
    public string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>A phone's shared storage, where its expansion files lie.</summary>
    public string ExternalStorageFolder => Path.Combine(DataFolder, "phone", "storage");

    /// <summary>What the game is told that it runs on.</summary>
    public Platform Platform { get; set; } =
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    public virtual string Clipboard { get; set; } = "";

    public virtual bool KeepsScreenAwake { get; set; }

    /// <summary>Hands an address to the system's handler, as one argument and never through a shell.</summary>
    public virtual void Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        Process.Start(start)?.Dispose();
    }
}
