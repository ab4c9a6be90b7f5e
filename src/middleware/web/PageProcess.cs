/*
 * Keeps a child process talking to the game through two queues, with the pipes handled on threads
 * of their own. The constructor queues the opening and then starts Run, where Converse launches
 * the child, leaves the writing of requests to a second thread and reads reports itself until the
 * output ends. Deliver decodes pictures on that reading thread, and the owner collects the results
 * with TakeNext. Dispose cancels one token, which ends the waits on both queues.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Ludo.Pages;

namespace Ludo.Web;

/// <summary>The process that runs one page. Nothing here waits for it, and disposing of it kills it.</summary>
internal sealed class PageProcess : IDisposable
{
    /// <summary>
    /// Deliver blocks once this many reports wait, which holds back a page that reports faster than
    /// TakeNext is called.
    /// </summary>
    private const int MostWaitingReports = 64;
    private const int MostPixels = 32 << 20;

    private readonly CancellationTokenSource closing = new();
    private readonly BlockingCollection<Request> requests = [];
    private readonly BlockingCollection<Arrival> arrivals = new(MostWaitingReports);
    private readonly Task running;
    private long pixels;

    public PageProcess(Opening opening)
    {
        Send(new(opening));
        running = OnOwnThread(Run);
    }

    public bool HasEnded => running.IsCompleted;

    public void Send(Request request) => requests.Add(request);

    public Arrival? TakeNext() => arrivals.TryTake(out var next) ? next : null;

    public void Dispose() => closing.Cancel();

    private static Task OnOwnThread(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private void Run()
    {
        var reason = "";
        try
        {
            Converse();
        }
        catch (Exception exception)
        {
            reason = $" {exception.Message}";
        }
        // Without a Dispose, even a normal end of the output is reported, with an empty reason.
        if (!closing.IsCancellationRequested) Deliver(new(ReportKind.Error, $"The page has stopped running.{reason}"));
    }

    private void Converse()
    {
        var dotnet = Path.GetFullPath("../../../dotnet", RuntimeEnvironment.GetRuntimeDirectory());
        using var process = new ChildProcess(dotnet, [typeof(Request).Assembly.Location], closing.Token);
        OnOwnThread(() =>
        {
            foreach (var request in requests.GetConsumingEnumerable(closing.Token)) Wire.Write(process.Input, request);
        });
        foreach (var report in Wire.Read<Report>(process.Output)) Deliver(report);
    }

    private void Deliver(Report report)
    {
        // The total is tested before decoding, so the picture that crosses it still arrives, and
        // later ones arrive as null.
        var picture = report.File != null && pixels < MostPixels ? Texture2D.Decode(report.File) : null;
        pixels += picture?.Pixels.Length ?? 0;
        arrivals.Add(new(report, picture), closing.Token);
    }

    /// <summary>A report, with its picture already decoded.</summary>
    public sealed record Arrival(Report Report, Texture2D? Picture);
}
