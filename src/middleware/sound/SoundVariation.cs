namespace Ludo.Sound;

/// <summary>One take of a <see cref="SoundGroup"/>; the clip is that of the audio source beside it.</summary>
[Requires(typeof(AudioSource))]
public sealed class SoundVariation : Component
{
    [Saved] public float Volume { get; set; } = 1;

    public AudioSource Source => field ??= GameObject.GetOrAddComponent<AudioSource>();
}
