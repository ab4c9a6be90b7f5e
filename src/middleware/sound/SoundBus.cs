/*
 * Fades a volume shared by sound groups; the completions wait until a call of CompleteIfOver finds
 * the fade over.
 */
namespace Ludo.Sound;

/// <summary>A volume and a mixer group that several sound groups share.</summary>
[Saved]
public sealed class SoundBus
{
    private Fade volume = new(1);
    private Action? completed;

    [Saved] public string Name { get; set; } = "";

    [Saved] public AudioMixerGroup? Output { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Saved] public float Volume { get => volume.Value; set => volume = new(value); }

    internal void FadeTo(float target, float seconds, Action? onCompleted)
    {
        volume = volume.Toward(Math.Clamp(target, 0, 1), seconds);
        // Taking the callback out before adding it keeps one that is already waiting from running
        // twice; null changes nothing.
        completed = completed - onCompleted + onCompleted;
    }

    internal void CompleteIfOver()
    {
        if (completed is not { } done || !volume.IsOver) return;
        // Cleared first, so that a completion can start another fade and its callback is kept.
        completed = null;
        Guarded.Raise(done);
    }
}
