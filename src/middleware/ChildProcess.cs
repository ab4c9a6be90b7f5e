using System.Diagnostics;

namespace Ludo;

/// <summary>A program that is talked to through pipes, and is killed when it is called off or disposed of.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly CancellationTokenRegistration killing;
    private string lastComplaint = "";

    public ChildProcess(string program, IEnumerable<string> arguments, CancellationToken cancel)
    {
        process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        })!;
        (Input, Output) = (process.StandardInput.BaseStream, process.StandardOutput.BaseStream);
        killing = cancel.Register(process.Kill);

        // Read all along: a program whose complaints fill their pipe stands still.
        process.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data)) lastComplaint = line.Data;
        };
        process.BeginErrorReadLine();
    }

    public Stream Input { get; }

    public Stream Output { get; }

    /// <summary>Waits for the program's end. Null when it succeeded, else the last line of its complaints.</summary>
    public string? WaitForFailure()
    {
        process.WaitForExit();
        return process.ExitCode == 0 ? null : lastComplaint;
    }

    public void Dispose()
    {
        killing.Dispose();
        process.Kill();
        Input.Dispose();
        Output.Dispose();
        process.Dispose();
    }
}
