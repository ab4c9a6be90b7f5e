using System.Diagnostics;

namespace Ludo.Video;

/// <summary>Runs ffmpeg or ffprobe on a local file and hands its output to a reader.</summary>
internal static class Transcoder
{
    /// <summary>Blocks until the tool has ended. A file that it cannot read is an <see cref="IOException"/>.</summary>
    /// <param name="options">Separated by blanks.</param>
    public static void Run(string tool, string path, string options, Action<Stream> read, CancellationToken cancel)
    {
        // As one argument and with its protocol, no file name can pass for an option or an address.
        string[] arguments = ["-v", "error", "-i", $"file:{path}", .. options.Split(' ')];
        using var process = Process.Start(new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        })!;
        using var killing = cancel.Register(process.Kill);
        using var output = process.StandardOutput.BaseStream;
        var complaints = process.StandardError.ReadToEndAsync(cancel);

        read(output);
        process.WaitForExit();
        cancel.ThrowIfCancellationRequested();
        if (process.ExitCode != 0) throw new IOException(complaints.Result.Trim().Split('\n')[^1]);
    }

    public static byte[] ReadAll(string tool, string path, string options, CancellationToken cancel)
    {
        var all = new MemoryStream();
        Run(tool, path, options, output => output.CopyTo(all), cancel);
        return all.ToArray();
    }
}
