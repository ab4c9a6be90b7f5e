namespace Praxon.Testing;

/// <summary>Test sounds, and ways to measure what the engine mixes.</summary>
public static class Listening
{
    /// <summary>A clip that holds one level throughout, so that any sample of the mix shows the gain.</summary>
    public static AudioClip Steady(float seconds = 10, float level = 0.5f, string name = "")
    {
        var clip = AudioClip.FromSamples([.. Enumerable.Repeat(level, (int)(seconds * 8000))], 1, 8000);
        clip.Name = name;
        return clip;
    }

    /// <summary>Steps that long and gives the interleaved stereo mix.</summary>
    public static float[] Record(this WorldTest world, double seconds)
    {
        var recording = world.Host.Recording = [];
        world.StepSeconds(seconds);
        world.Host.Recording = null;
        return [.. recording];
    }

    /// <summary>
    /// The left channel's last sample after two more frames: one to hand a change to the mix, one to hear it.
    /// </summary>
    public static float Level(this WorldTest world) => world.Record(2 * WorldTest.FrameTime)[^2];

    /// <summary>The root mean square of the samples.</summary>
    public static float Loudness(this float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
