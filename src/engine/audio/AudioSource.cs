namespace Ludo;

/// <summary>Plays one clip at a time into a mixer group, or straight to the output.</summary>
public sealed class AudioSource : Component
{
    private Playback? playback;

    /// <summary>Changing the clip stops the one that plays.</summary>
    [Saved]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    [Saved] public AudioMixerGroup? Output { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Saved] public float Volume { get; set => field = Fraction.Clamp(value); } = 1;

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    [Saved] public float Pitch { get; set => field = value > 0 ? Math.Min(value, 8) : 0; } = 1;

    /// <summary>From -1, left only, to 1, right only.</summary>
    [Saved] public float Pan { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, -1, 1); }

    [Saved] public bool Loop { get; set; }

    [Saved] public bool Mute { get; set; }

    [Saved] public bool PlayOnEnable { get; set; }

    public bool IsPlaying => playback is { HasEnded: false, IsPaused: false };

    /// <summary>
    /// How far into the clip the playing has come, in seconds. Set, it goes on from there; at or past the clip's end
    /// the playing ends.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to a time before the start.</exception>
    public float Position
    {
        get => playback is { HasEnded: false } current ? (float)(current.Frame / current.Clip.SampleRate) : 0;
        set
        {
            if (!(value >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A clip starts at 0 s.");
            if (playback is { HasEnded: false } current) AudioOutput.Seek(current, (double)value * current.Clip.SampleRate);
        }
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (IsActiveAndEnabled && Clip is { IsDestroyed: false, Frames: > 0 })
            AudioOutput.Add(playback = new Playback(this, Clip));
    }

    public void Stop()
    {
        playback?.End();
        playback = null;
    }

    public void Pause() => playback?.IsPaused = true;

    public void Resume() => playback?.IsPaused = false;

    /// <summary>
    /// Fills <paramref name="samples"/> with what the source has just played on one channel, at its own volume but
    /// before any mixer, so that a mouth still moves when the player has turned voices down.
    /// </summary>
    public void GetOutputSamples(float[] samples, int channel = 0)
    {
        Array.Clear(samples);
        if (IsPlaying && !Mute) playback!.CopyRecent(samples, channel, Volume);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
