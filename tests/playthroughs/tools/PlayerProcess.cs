using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Praxon.Playthroughs;

/// <summary>The real player as a process of its own, with no display, and the lines that it prints.</summary>
public class PlayerProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    private int linesSeen;

    public PlayerProcess(params string[] arguments) : this(display: null, environment: [], arguments) { }

    private protected PlayerProcess(VirtualScreen? display, Dictionary<string, string> environment, string[] arguments)
    {
        var start =
            new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Praxon.Player.dll"), .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                StandardOutputEncoding = Encoding.UTF8,
                StandardErrorEncoding = Encoding.UTF8,
            };
        foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR"])
            start.Environment.Remove(name);
        if (display != null) start.Environment["DISPLAY"] = display.Name;
        foreach (var (name, value) in environment) start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>How long any one wait may take.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(90);

    /// <summary>Standard output and standard error so far.</summary>
    public List<string> Lines => [.. lines];

    /// <summary>The errors and exceptions among them.</summary>
    public List<string> Faults =>
        [.. lines.Where(line => line.StartsWith("[Error]") || line.StartsWith("[Exception]"))];

    /// <summary>
    /// Waits for a line that holds the text, after the line that the last such wait found, and returns it.
    /// </summary>
    public string WaitForLine(string text)
    {
        var found = -1;
        WaitUntil(
            () => (found = Lines.FindIndex(linesSeen, line => line.Contains(text))) >= 0, $"a line with \"{text}\"");
        linesSeen = found + 1;
        return Lines[found];
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            var hasEnded = process.HasExited;
            // Without a time limit, this also waits for the last of the output.
            if (hasEnded) process.WaitForExit();
            if (condition()) return;
            if (hasEnded) throw GaveUp($"The player ended with {process.ExitCode} before {what}");
            if (watch.Elapsed > Patience) throw GaveUp($"Waited in vain for {what}");
        }
    }

    /// <summary>Waits for the player to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => process.HasExited, "the player's end");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the player to quit, as the system does at log-out, and returns its exit code.</summary>
    public int Quit()
    {
        AskToQuit();
        return WaitForExit();
    }

    public void AskToQuit() => Process.Start("sh", ["-c", $"kill {process.Id}"]).Dispose();

    /// <summary>Ends the player at once, as a crash would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public virtual void Dispose()
    {
        Kill();
        process.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data != null) lines.Enqueue(line.Data);
    }

    private protected TimeoutException GaveUp(string reason) =>
        new($"{reason}. The console ends:\n{string.Join('\n', lines.TakeLast(25))}");
}
