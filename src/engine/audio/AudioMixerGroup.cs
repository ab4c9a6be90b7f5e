namespace Ludo;

/// <summary>One volume control of an <see cref="AudioMixer"/>.</summary>
public sealed class AudioMixerGroup : LudoObject
{
    /// <summary>At this volume and below nothing is heard.</summary>
    public const float Silence = -80;

    private const float Loudest = 20;

    private readonly AudioMixerGroup? parent;
    private Fade volume;
    private bool isPinned;

    internal AudioMixerGroup(AudioMixer mixer, AudioMixerGroup? parent, float decibels)
    {
        (Mixer, this.parent, RestingDecibels) = (mixer, parent, decibels);
        volume = new(decibels);
    }

    public AudioMixer Mixer { get; }

    public float Decibels => volume.Value;

    /// <summary>The factor on a sample, through all groups and mixers up to the output.</summary>
    public float Gain =>
        Decibels <= Silence
            ? 0
            : MathF.Pow(10, Math.Min(Decibels, Loudest) / 20) * ((parent ?? Mixer.Output)?.Gain ?? 1);

    /// <summary>The volume in a snapshot that does not name this group.</summary>
    internal float RestingDecibels { get; }

    internal void Pin(float decibels) => (volume, isPinned) = (new(decibels), true);

    internal void FadeTo(float decibels, float seconds)
    {
        if (!isPinned) volume = volume.Toward(decibels, seconds);
    }
}
