using System.Diagnostics;

namespace Praxon.Player;

/// <summary>
/// Runs the engine in real time with its console on standard output. By itself it has no window and no sound.
/// </summary>
internal class PlayerHost(Device device, IDisplay display) : IHost, IDisposable
{
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public double Now => clock.Elapsed.TotalSeconds;

    public Device Device => device;

    public IDisplay Display => display;

    /// <summary>While it is, no frames are stepped, as on a phone that has put the game in the background.</summary>
    public bool IsPaused { get; protected set; }

    /// <summary>The screen's pictures a second; 0 when not known.</summary>
    public virtual float RefreshRate => 0;

    public virtual bool PullsAudio => false;

    /// <summary>Hands the engine what the user did since the last call.</summary>
    public virtual void PumpEvents() { }

    public void ReturnFreedMemory() => NativeHeap.Trim();

    public void WriteLog(LogType type, string message, string stackTrace) => Console.WriteLine(type switch
    {
        LogType.Log => message,
        LogType.Exception => $"[{type}] {message}\n{stackTrace}".TrimEnd().Replace("\n", "\n    "),
        _ => $"[{type}] {message}",
    });

    public virtual void Dispose() { }
}
