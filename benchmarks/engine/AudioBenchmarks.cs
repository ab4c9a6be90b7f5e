/*
 * Times one second of playback from 16 looping sources of random noise, all sent through one mixer
 * group.
 */
namespace Praxon.Benchmarks;

internal static class AudioBenchmarks
{
    [Benchmark]
    public static IEnumerable<Target> Mixing()
    {
        using var world = new WorldTest();
        var group = new AudioMixer().AddGroup("Master", decibels: -12);
        for (var i = 0; i < 16; i++)
        {
            var source = WorldTest.Add<AudioSource>();
            // Two channels of 44,100 samples last one second, so Loop is what keeps a source
            // playing in later rounds.
            var noise = Enumerable.Range(0, 2 * 44_100).Select(_ => Random.Shared.NextSingle() - 0.5f);
            (source.Clip, source.Output, source.Loop) = (AudioClip.FromSamples([.. noise], 2, 44_100), group, true);
            source.Play();
        }
        yield return Target.AtMost(
            "Mixing 16 sources, against the time they play", Measure.Seconds(() => world.StepSeconds(1)), 1, 0.02);
    }
}
