namespace Ludo;

/// <summary>
/// One playing of a clip. The main thread hands over its settings once a frame; the mixing thread reads only those.
/// </summary>
internal sealed class Playback
{
    // A change of volume is spread over this many frames, or it would click.
    private const int RampFrames = 128;

    private readonly AudioSource source;
    private volatile bool hasEnded;
    private Vector2 gain;
    private Vector2 wantedGain;
    private double step;
    private bool loops;

    public Playback(AudioSource source, AudioClip clip)
    {
        (this.source, Clip) = (source, clip);
        TakeSettings();
        gain = wantedGain;
    }

    public AudioClip Clip { get; }

    public double Frame { get; private set; }

    public bool IsPaused { get; set; }

    public bool HasEnded => hasEnded;

    public void End() => hasEnded = true;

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
        var (frame, frames) = (Frame, Clip.Frames);
        var samples = Clip.SamplesThrough(frame + step * output.Length + 1);
        var ramp = Math.Min(RampFrames, output.Length);
        for (var i = 0; i < output.Length && !hasEnded; i++)
        {
            var index = (int)frame;
            var next = index + 1 < frames ? index + 1 : loops ? 0 : index;
            var value = Vector2.Lerp(Read(samples, index), Read(samples, next), (float)(frame - index));
            output[i] += value * (i < ramp ? Vector2.Lerp(gain, wantedGain, (float)i / ramp) : wantedGain);

            frame += step;
            if (frame < frames) continue;
            frame %= frames;
            if (!loops) End();
        }
        (Frame, gain) = (frame, wantedGain);
    }

    public void CopyRecent(Span<float> recent, int channel, float volume)
    {
        var now = Frame;
        var samples = Clip.SamplesThrough(now);
        for (var i = 0; i < recent.Length; i++)
            if (now - (recent.Length - i) * step is >= 0 and var frame)
                recent[i] = Read(samples, (int)frame)[Math.Clamp(channel, 0, 1)] * volume;
    }

    private Vector2 Read(float[] samples, int frame) =>
        Clip.Channels == 1 ? new(samples[frame]) : new(samples[2 * frame], samples[2 * frame + 1]);
}
