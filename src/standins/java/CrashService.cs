namespace Praxon.StandIns;

/// <summary>Takes the place of the crash-report SDK: it prints each report and sends nothing anywhere.</summary>
public sealed class CrashService
{
    public static CrashService GetInstance() => new();

    public static void LogException(Throwable report) =>
        Debug.Log(
            $"crash report: {report.Message}{string.Concat(report.StackTrace.Select(frame => $"\n    at {frame}"))}");
}
