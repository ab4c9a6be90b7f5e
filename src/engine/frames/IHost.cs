namespace Ludo;

/// <summary>
/// What the engine runs on: a clock, the input, and somewhere to put pictures, sound and console lines.
/// </summary>
public interface IHost
{
    /// <summary>Seconds since any fixed moment; never runs backwards.</summary>
    double Now { get; }

    Device Device { get; }

    IDisplay Display { get; }

    /// <summary>True while a sound card calls <see cref="AudioOutput.Render"/> for itself.</summary>
    bool PullsAudio => false;

    /// <summary>Otherwise the frames mix by the clock and offer the samples here.</summary>
    void TakeAudio(ReadOnlySpan<float> stereo) { }

    /// <summary>
    /// After a sweep of unused assets: hands what the native allocators keep of freed memory back to the system.
    /// </summary>
    void ReturnFreedMemory() { }

    /// <summary>Called from any thread.</summary>
    void WriteLog(LogType type, string message, string stackTrace);
}
