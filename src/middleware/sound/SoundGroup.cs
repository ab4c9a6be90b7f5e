namespace Ludo.Sound;

/// <summary>One named sound. Its children are the variations, which take turns and can overlap each other.</summary>
public sealed class SoundGroup : Component
{
    private SoundVariation[] variations = [];
    private Fade volume = new(1);
    private Action? faded;
    private SoundBus? bus;
    private int nextTurn;

    [Saved] public string Bus { get; set; } = "";

    /// <summary>From 0 to 1. Setting it drops a fade that is under way, with its completion.</summary>
    [Saved] public float Volume { get => volume.Value; set => (volume, faded) = (new(value), null); }

    public bool IsPlaying => Array.Exists(variations, static variation => variation.Source.IsPlaying);

    /// <summary>Plays the variation whose turn it is, from its start.</summary>
    public void Play()
    {
        if (variations.Length == 0) return;
        bus = SoundBoard.Current?.FindBus(Bus);
        var variation = variations[nextTurn];
        nextTurn = (nextTurn + 1) % variations.Length;
        variation.Source.Output = bus?.Output ?? variation.Source.Output;
        ApplyVolumes();
        variation.Source.Play();
    }

    public void Stop()
    {
        foreach (var variation in variations) variation.Source.Stop();
    }

    public void FadeTo(float target, float seconds, Action? completed = null) =>
        (volume, faded) = (volume.Toward(target, seconds), completed);

    /// <summary>Gives the variations of that name another clip and volume.</summary>
    public void ChangeVariation(string name, AudioClip? clip, float variationVolume)
    {
        foreach (var variation in variations.Where(variation => variation.Name == name))
            (variation.Source.Clip, variation.Volume) = (clip, variationVolume);
    }

    protected override void OnWake() => variations = GameObject.GetComponentsInChildren<SoundVariation>();

    protected override void OnLateFrame()
    {
        if (faded is { } done && volume.IsOver)
        {
            faded = null;
            done();
        }
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        // A variation set above full volume is held there first, so that fades still begin at once.
        foreach (var variation in variations)
            variation.Source.Volume = Math.Min(variation.Volume, 1) * Volume * (bus?.Volume ?? 1);
    }
}
