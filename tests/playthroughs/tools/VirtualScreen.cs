using System.Diagnostics;
using System.Globalization;

namespace Praxon.Playthroughs;

/// <summary>An X server of a test's own, with its own pointer, keyboard and clipboard.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public VirtualScreen()
    {
        // The server picks a free display number and prints it once it is ready.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "2400x1400x24", "-nolisten", "tcp", "-noreset"];
        var start = new ProcessStartInfo("Xvfb", arguments);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        server = Process.Start(start)!;
        var number = server.StandardOutput.ReadLine();
        Name = number != null ? $":{number}" : throw new InvalidOperationException(server.StandardError.ReadToEnd());
        server.BeginErrorReadLine();
    }

    public string Name { get; }

    /// <summary>Runs a program on this screen to its end and returns its output.</summary>
    public byte[] Run(string program, params object[] arguments)
    {
        var words = arguments.Select(argument => Convert.ToString(argument, CultureInfo.InvariantCulture)!);
        var start = new ProcessStartInfo(program, words) { RedirectStandardOutput = true };
        (start.Environment["DISPLAY"], start.Environment["LC_ALL"]) = (Name, "C.UTF-8");
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return output.ToArray();
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket and lock file away.
        Run("sh", "-c", $"kill {server.Id}");
        server.WaitForExit();
        server.Dispose();
    }
}
