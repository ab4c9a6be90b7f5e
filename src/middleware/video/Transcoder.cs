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
        using var process = new ChildProcess(tool, arguments, cancel);
        read(process.Output);
        var failure = process.WaitForFailure();
        cancel.ThrowIfCancellationRequested();
        if (failure != null) throw new IOException(failure);
    }

    public static byte[] ReadAll(string tool, string path, string options, CancellationToken cancel)
    {
        var all = new MemoryStream();
        Run(tool, path, options, output => output.CopyTo(all), cancel);
        return all.ToArray();
    }
}
