namespace Ludo;

/// <summary>
/// One playing of a clip. The main thread hands over its settings once a frame; the mixing thread reads only those.
/// A streamed clip is read through a window of its own.
/// </summary>
internal sealed class Playback
{
    // A change of volume is spread over this many frames, or it would click.
    private const int RampFrames = 128;

    private readonly AudioSource source;
    private readonly ClipStream? stream;
    private volatile bool hasEnded;
    private Vector2 gain;
    private Vector2 wantedGain;
    private double step;
    private bool loops;

    public Playback(AudioSource source, AudioClip clip)
    {
        (this.source, Clip) = (source, clip);
        if (clip.IsStreamed) stream = clip.OpenStream();
        else clip.PrepareToDecode();
        TakeSettings();
        gain = wantedGain;
    }

    public AudioClip Clip { get; }

    public double Frame { get; private set; }

    public bool IsPaused { get; set; }

    public bool HasEnded => hasEnded;

    public void End() => hasEnded = true;

    /// <summary>For the mix, once it has dropped the playing.</summary>
    public void Close() => stream?.Dispose();

    /// <summary>For the main thread, while it holds the mix: a frame at or past the end ends the playing.</summary>
    public void SeekTo(double frame)
    {
        if (frame < Clip.Frames) Frame = frame;
        else End();
    }

    public void TakeSettings()
    {
        var volume = source.Mute ? 0 : source.Volume * (source.Output?.Gain ?? 1);
        wantedGain = volume * new Vector2(Math.Min(1, 1 - source.Pan), Math.Min(1, 1 + source.Pan));
        step = (double)source.Pitch * Clip.SampleRate / AudioOutput.SampleRate;
        loops = source.Loop;
        if (Clip.IsDestroyed) End();
    }

    public void MixInto(Span<Vector2> output)
    {
        if (hasEnded || IsPaused) return;
        if (stream == null) Mix(output, Clip.SamplesThrough(Frame + step * output.Length + 1));
        else
        {
            lock (stream.Reading) Mix(output, null);
        }
    }

    public void CopyRecent(Span<float> recent, int channel, float volume)
    {
        if (stream == null) CopyRecent(recent, channel, volume, Clip.SamplesThrough(Frame));
        else
        {
            lock (stream.Reading) CopyRecent(recent, channel, volume, null);
        }
    }

    /// <param name="samples">The decoded clip, or null to read from the stream.</param>
    private void Mix(Span<Vector2> output, float[]? samples)
    {
        var (frame, frames) = (Frame, Clip.Frames);
        var ramp = Math.Min(RampFrames, output.Length);
        for (var i = 0; i < output.Length && !hasEnded; i++)
        {
            var index = (int)frame;
            var next = index + 1 < frames ? index + 1 : loops ? 0 : index;
            var value = Vectors.Lerp(Read(samples, index), Read(samples, next), (float)(frame - index));
            output[i] += value * (i < ramp ? Vectors.Lerp(gain, wantedGain, (float)i / ramp) : wantedGain);

            frame += step;
            if (frame < frames) continue;
            frame %= frames;
            if (!loops) End();
        }
        (Frame, gain) = (frame, wantedGain);
    }

    private void CopyRecent(Span<float> recent, int channel, float volume, float[]? samples)
    {
        var now = Frame;
        for (var i = 0; i < recent.Length; i++)
            if (now - (recent.Length - i) * step is >= 0 and var frame)
                recent[i] = (samples != null ? Read(samples, (int)frame) : stream!.Peek((int)frame))[Math.Clamp(channel, 0, 1)] * volume;
    }

    private Vector2 Read(float[]? samples, int frame) =>
        samples == null ? stream!.Read(frame)
        : Clip.Channels == 1 ? new(samples[frame])
        : new(samples[2 * frame], samples[2 * frame + 1]);
}
