using System.Diagnostics;
using System.Text;

namespace Ludo;

public enum LogType { Error, Assert, Warning, Log, Exception }

public delegate void LogCallback(string message, string stackTrace, LogType type);

/// <summary>The engine console. Any thread may write to it.</summary>
public static class Debug
{
    // A listener hears what listeners log, but not what they log about that: one that fails would never end.
    private const int DeepestNotice = 2;

    private static int noticeDepth;

    // Lines written by work that may yet be dropped, and else handed to the main thread to be written then.
    [ThreadStatic] private static List<HeldLine>? held;

    /// <summary>Raised on the main thread for every line. Errors and exceptions carry a stack trace.</summary>
    public static event LogCallback? MessageLogged;

    public static void Log(object? message) => Write(LogType.Log, message, "");

    public static void LogWarning(object? message) => Write(LogType.Warning, message, "");

    public static void LogError(object? message) => Write(LogType.Error, message, Describe(new StackTrace(1, true)));

    public static void LogAssertion(object? message) =>
        Write(LogType.Assert, message, Describe(new StackTrace(1, true)));

    public static void LogException(Exception exception) =>
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}",
            Describe(new StackTrace(exception, true)));

    /// <summary>
    /// Keeps what this thread logs from now on, instead of writing it, until <see cref="EndHolding"/>; the lines can
    /// then be written, as if logged then, or dropped.
    /// </summary>
    internal static void HoldOnThisThread() => held = [];

    internal static List<HeldLine> EndHolding()
    {
        var lines = held ?? [];
        held = null;
        return lines;
    }

    internal static void Write(HeldLine line) => Write(line.Type, line.Text, line.StackTrace);

    private static void Write(LogType type, object? message, string stackTrace)
    {
        var text = message is null ? "null" : FormattableString.Invariant($"{message}");
        if (held != null)
        {
            held.Add(new(type, text, stackTrace));
            return;
        }
        if (Engine.HostIfRunning is { } host) host.WriteLog(type, text, stackTrace);
        else Console.Error.WriteLine(text);

        if (MainThread.IsCurrent) Notify(text, stackTrace, type);
        else MainThread.Post(() => Notify(text, stackTrace, type));
    }

    private static void Notify(string text, string stackTrace, LogType type)
    {
        if (noticeDepth == DeepestNotice) return;
        noticeDepth++;
        foreach (var listener in Delegate.EnumerateInvocationList(MessageLogged))
        {
            try
            {
                listener(text, stackTrace, type);
            }
            catch (Exception exception)
            {
                // Not through the hook: the same listener would fail on it again.
                Engine.HostIfRunning?.WriteLog(LogType.Exception, exception.Message, exception.StackTrace ?? "");
            }
        }
        noticeDepth--;
    }

    /// <summary>
    /// One line a frame, "Class.Method (Parameters) (at folder/File.cs:12)": crash reports parse this form.
    /// </summary>
    private static string Describe(StackTrace trace)
    {
        var text = new StringBuilder();
        foreach (var frame in trace.GetFrames())
        {
            if (frame.GetMethod() is not { DeclaringType: { } owner } method) continue;
            var parameters =
                string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name));
            text.Append($"{owner.FullName ?? owner.Name}.{method.Name} ({parameters})");
            if (frame.GetFileName() is { } file) text.Append($" (at {WithFolder(file)}:{frame.GetFileLineNumber()})");
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string WithFolder(string file) =>
        $"{Path.GetFileName(Path.GetDirectoryName(file))}/{Path.GetFileName(file)}";
}

internal readonly record struct HeldLine(LogType Type, string Text, string StackTrace);
