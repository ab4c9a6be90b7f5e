using System.Runtime.InteropServices;
using System.Text;

namespace Ludo;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    private static readonly Lock drawing = new();
    private static string? deviceId;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceModel => $"{Application.Platform} {RuntimeInformation.OSArchitecture}";

    /// <summary>
    /// 32 random hexadecimal digits, drawn once for a data folder; they tell nothing about the machine. Any thread may
    /// ask, and all are told the same.
    /// </summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            lock (drawing) return deviceId ??= ReadOrDrawId();
        }
    }

    private static string ReadOrDrawId()
    {
        var id = Guid.NewGuid();
        try
        {
            var path = Path.Combine(Application.PersistentDataPath, "device-id");
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored)) id = stored;
            // Drawn on the main thread, in the middle of a frame, where waiting for the disk took up to a tenth of a
            // second; a power cut that loses the file only draws another.
            else SafeFile.Write(path, Encoding.ASCII.GetBytes(id.ToString("N")), sync: false);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Debug.LogWarning($"The device id will not last beyond this run: {exception.Message}");
        }
        return id.ToString("N");
    }
}
