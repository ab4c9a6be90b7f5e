namespace Ludo.Puppets;

/// <summary>Opens the mouth as far as an audio source is loud.</summary>
[Requires(typeof(PuppetMouthController))]
public sealed class PuppetAudioMouth : Component
{
    // The loudness, after the gain, at which the mouth is wide open.
    private const float Shout = 3;
    private const float SlowestLag = 0.05f;

    private readonly float[] samples = new float[1024];
    private float opening;

    [Saved] public AudioSource? Source { get; set; }

    [Saved] public float Gain { get; set; } = 10;

    /// <summary>From 0, which follows every flutter, to 1.</summary>
    [Saved] public float Smoothing { get; set; } = 0.5f;

    private PuppetMouthController Mouth => field ??= GameObject.GetOrAddComponent<PuppetMouthController>();

    protected override void OnEnable() => opening = 0;

    protected override void OnFrame()
    {
        var wanted = Math.Clamp(Loudness() * Gain / Shout, 0, 1);
        var lag = Smoothing * SlowestLag;
        opening = lag > 0 ? float.Lerp(wanted, opening, MathF.Exp(-Time.UnscaledDeltaTime / lag)) : wanted;
        if (opening < 0.01f) opening = 0;
        Mouth.MouthOpening = opening;
    }

    private float Loudness()
    {
        if (!IsAlive(Source) || !Source.IsPlaying) return 0;
        Source.GetOutputSamples(samples);
        var energy = 0f;
        foreach (var sample in samples) energy += sample * sample;
        return MathF.Sqrt(energy / samples.Length);
    }
}
