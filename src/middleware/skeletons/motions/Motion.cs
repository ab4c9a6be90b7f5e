namespace Ludo.Skeletons;

/// <summary>A named animation of a rig: how it departs from the rest pose over time, and its events.</summary>
public sealed class Motion
{
    private readonly MotionChannel[] channels;

    internal Motion(string name, float length, MotionChannel[] channels, (float Time, string Name)[] events) =>
        (Name, Length, this.channels, Events) = (name, length, channels, events);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>In order of time.</summary>
    internal (float Time, string Name)[] Events { get; }

    internal void Apply(Skeleton skeleton, float time, float weight)
    {
        foreach (var channel in channels) channel.Apply(skeleton, time, weight);
    }
}
