namespace Praxon;

/// <summary>Copies the engine console to a file, once it has been given one.</summary>
public static class LogManager
{
    public enum eLogLevel { Debug, Error }

    public static string? logFilePath { get; private set; }

    /// <summary>At <see cref="eLogLevel.Error"/>, plain lines are left out.</summary>
    public static eLogLevel logLevel { get; set; } = eLogLevel.Error;

    public static void Startup(string path, eLogLevel level)
    {
        SetLogFilePath(path);
        logLevel = level;
    }

    /// <summary>Starts an empty file; false when it cannot be made.</summary>
    public static bool SetLogFilePath(string path)
    {
        try
        {
            File.WriteAllBytes(path, []);
        }
        catch (Exception exception) when (exception is ArgumentException || SafeFile.IsFileFault(exception))
        {
            return false;
        }

        if (logFilePath == null) Debug.MessageLogged += OnLog;
        logFilePath = path;
        return true;
    }

    public static void OnLog(string condition, string stackTrace, LogType type)
    {
        if (logFilePath == null || (type == LogType.Log && logLevel == eLogLevel.Error)) return;
        File.AppendAllLines(logFilePath, [$"[{type}] {stackTrace}:{condition}"]);
    }
}
