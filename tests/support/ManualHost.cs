using System.Collections.Concurrent;

namespace Praxon.Testing;

public readonly record struct LogLine(LogType Type, string Text, string StackTrace);

/// <summary>A host whose clock moves only when told to, and which keeps what the engine puts out.</summary>
public class ManualHost : IHost
{
    public double Now { get; set; }

    public Device Device { get; set; } =
        new ManualDevice(Path.Combine(Path.GetTempPath(), $"praxon-{Guid.NewGuid():N}"));

    public IDisplay Display { get; set; } = new BlindDisplay(1136, 640);

    public ConcurrentQueue<LogLine> Lines { get; } = new();

    /// <summary>Where the mixed samples go, while a test listens.</summary>
    public List<float>? Recording { get; set; }

    public void TakeAudio(ReadOnlySpan<float> stereo) => Recording?.AddRange(stereo);

    public void ResizeScreen(int width, int height) => Display = new BlindDisplay(width, height);

    public void WriteLog(LogType type, string message, string stackTrace) =>
        Lines.Enqueue(new(type, message, stackTrace));
}
