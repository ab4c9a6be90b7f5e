namespace Ludo;

/// <summary>A named set of volumes, in decibels by group name, that a mixer can move to.</summary>
public sealed class AudioMixerSnapshot(AudioMixer mixer, IReadOnlyDictionary<string, float> volumes) : LudoObject
{
    public void TransitionTo(float seconds)
    {
        foreach (var group in mixer.Groups)
            group.FadeTo(volumes.GetValueOrDefault(group.Name, group.RestingDecibels), seconds);
    }
}
