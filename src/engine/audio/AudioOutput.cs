using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>
/// Mixes all that plays into interleaved stereo. A sound card pulls the mix on its own thread, so a slow frame makes no
/// gap; for a host that pulls nothing the frames mix it by the clock, and clips still end on time.
/// </summary>
public static class AudioOutput
{
    public const int SampleRate = 48_000;

    private static readonly Lock mixing = new();
    private static readonly List<Playback> playing = [];
    private static long mixedFrames;

    internal static void Add(Playback playback)
    {
        lock (mixing) playing.Add(playback);
    }

    /// <summary>Writes the next samples. Any thread may call it.</summary>
    public static void Render(Span<float> stereo)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(stereo);
        frames.Clear();
        lock (mixing)
        {
            if (playing.Count == 0) return;
            foreach (var playback in playing) playback.MixInto(frames);
        }
        foreach (ref var frame in frames) frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }

    /// <summary>Mixes the time since the last frame, before anything started in this one can be heard in it.</summary>
    internal static void CatchUp()
    {
        var due = FramesIn(Time.UnscaledElapsed);
        if (Engine.Host.PullsAudio) mixedFrames = due;
        if (mixedFrames < due) MixThrough(due);
    }

    /// <summary>A sound card stands still during a pause, and so does the mix that goes by the clock.</summary>
    internal static void SkipToNow() => mixedFrames = FramesIn(Time.Realtime);

    /// <summary>Hands this frame's volumes and pitches to the mix.</summary>
    internal static void TakeSettings()
    {
        if (playing.Count == 0) return;
        lock (mixing)
        {
            playing.RemoveAll(static playback => playback.HasEnded && Closed(playback));
            foreach (var playback in playing) playback.TakeSettings();
        }
    }

    /// <summary>Moves a playing to another frame between two blocks of the mix.</summary>
    internal static void Seek(Playback playback, double frame)
    {
        lock (mixing) playback.SeekTo(frame);
    }

    private static bool Closed(Playback playback)
    {
        playback.Close();
        return true;
    }

    private static long FramesIn(double seconds) => (long)Math.Round(seconds * SampleRate);

    private static void MixThrough(long due)
    {
        Span<float> buffer = stackalloc float[2048];
        while (mixedFrames < due)
        {
            var block = buffer[..(int)Math.Min(buffer.Length, 2 * (due - mixedFrames))];
            Render(block);
            Engine.Host.TakeAudio(block);
            mixedFrames += block.Length / 2;
        }
    }
}
