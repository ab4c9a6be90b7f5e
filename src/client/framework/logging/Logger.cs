/*
 * Collects lines from the static helpers in a shared list and hands them to the engine console on
 * the frame loop. Each helper formats its text on the calling thread and passes it to Print, which
 * adds it under the lock that OnFrame takes to drain the list. Without an instance a call does
 * nothing and the line is lost.
 */
using System.Globalization;

namespace Praxon;

/// <summary>Takes log lines from any thread and writes them to the engine console once a frame.</summary>
public sealed partial class Logger : BaseManager<Logger>
{
    private readonly List<LogCache> logCaches = [];

    public static void Log(string format) => LogFormat(format);

    public static void LogFormat(string format, params object?[] parms) => Queue(LogType.Log, format, parms);

    public static void LogError(string format) => LogErrorFormat(format);

    public static void LogErrorFormat(string format, params object?[] parms) => Queue(LogType.Error, format, parms);

    public static void LogWarning(string format) => LogWarningFormat(format);

    public static void LogWarningFormat(string format, params object?[] parms) => Queue(LogType.Warning, format, parms);

    public static void LogAssertion(string format) => LogAssertionFormat(format);

    public static void LogAssertionFormat(string format, params object?[] parms) =>
        Queue(LogType.Assert, format, parms);

    /// <summary>
    /// Bypasses Queue, so braces in the exception's text are not read as format items.
    /// </summary>
    public static void LogException(Exception e) => instance?.Print(LogType.Error, $"[{LogType.Exception}] {e}");

    public void Print(LogType level, string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (logCaches) logCaches.Add(new(level, text));
    }

    protected override void OnFrame()
    {
        lock (logCaches)
        {
            // By index: a listener to the console may print in its turn.
            var count = logCaches.Count;
            // The lock is re-entrant, so a listener on this thread can add lines meanwhile. With 3
            // queued and 1 added, count stays 3, those 3 are removed, and the new line waits for
            // the next frame.
            for (var i = 0; i < count; i++) Write(logCaches[i]);
            logCaches.RemoveRange(0, count);
        }
    }

    private static void Queue(LogType level, string format, object?[] parms) =>
        instance?.Print(level, $"[{level}] {string.Format(CultureInfo.InvariantCulture, format, parms)}");

    private static void Write(LogCache line)
    {
        // Assert matches none of these branches, so such a line leaves the queue unwritten.
        if (line.logLevel is LogType.Error or LogType.Exception) Debug.LogError(line.log);
        else if (line.logLevel is LogType.Warning) Debug.LogWarning(line.log);
        else if (line.logLevel is not LogType.Assert) Debug.Log(line.log);
    }

    private readonly record struct LogCache(LogType logLevel, string log);
}
