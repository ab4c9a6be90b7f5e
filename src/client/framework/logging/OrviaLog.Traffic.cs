using System.Globalization;

namespace Praxon;

public sealed partial class OrviaLog
{
    internal static string? logsPath;

    /// <summary>
    /// Appends a line to the traffic log of this run, if the settings name one. Never pass a token or a receipt.
    /// </summary>
    public static void WriteLog(string? msg)
    {
        if (string.IsNullOrEmpty(Setting.logPath)) return;
        if (logsPath == null)
        {
            logsPath = $"{Application.PersistentDataPath}/{Setting.logPath}";
            if (File.Exists(logsPath)) File.Delete(logsPath);
            print("Tarnix", "Log 輸出路徑=" + logsPath);
        }

        File.AppendAllText(logsPath, $"【{DateTime.Now.ToString("H:mm:ss fff", CultureInfo.InvariantCulture)}】{msg}\n");
    }
}
