using System.Diagnostics;

namespace Praxon.Player;

/// <summary>
/// Runs the engine in real time with its console on standard output. By itself it has no window and plays in silence.
/// </summary>
internal class PlayerHost(Device device, IDisplay display) : IHost, IDisposable
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private ISoundOutput? sound;
    private bool hasOpenedSound;

    public double Now => clock.Elapsed.TotalSeconds;

    public Device Device => device;

    public IDisplay Display => display;

    /// <summary>While it is, no frames are stepped, as on a phone that has put the game in the background.</summary>
    public bool IsPaused { get; protected set; }

    /// <summary>The screen's pictures a second; 0 when not known.</summary>
    public virtual float RefreshRate => 0;

    public bool PullsAudio => sound != null;

    /// <summary>Hands the engine what the user did since the last call.</summary>
    public virtual void PumpEvents()
    {
        if (!hasOpenedSound && Time.FrameCount > 0) OpenSound();
    }

    public void ReturnFreedMemory() => NativeHeap.Trim();

    public void WriteLog(LogType type, string message, string stackTrace) => Console.WriteLine(type switch
    {
        LogType.Log => message,
        LogType.Exception => $"[{type}] {message}\n{stackTrace}".TrimEnd().Replace("\n", "\n    "),
        _ => $"[{type}] {message}",
    });

    public virtual void Dispose() => sound?.Dispose();

    /// <summary>Where the mix goes; called once the first frame is on the screen.</summary>
    private protected virtual ISoundOutput OpenOutput() => new SilentCard();

    private protected void SetSoundPlaying(bool playing) => sound?.SetPlaying(playing);

    /// <summary>
    /// After the first frame, to which opening a sound card would add some 13 ms: nothing can be heard before the card
    /// pulls, and the frames mix by the clock until then, so what began playing starts from its beginning when it does.
    /// </summary>
    private void OpenSound()
    {
        hasOpenedSound = true;
        sound = OpenOutput();
        if (IsPaused) sound.SetPlaying(false);
    }
}
