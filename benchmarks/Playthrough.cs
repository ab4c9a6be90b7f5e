using Praxon.Tools;

namespace Praxon.Benchmarks;

/// <summary>A first run through the whole sample, in a process of its own and in real time.</summary>
internal static class Playthrough
{
    private const double SlowFrame = 0.033, Megabyte = 1 << 20;

    [Benchmark]
    public static IEnumerable<Target> WholeSample()
    {
        using var server = new LocalServer(Programs.Sample);
        using var data = new TempFolder();
        var tour = Programs.Probe(["tour", Path.Combine(Programs.Sample, "app"), data.Root, .. server.Settings]);

        var places = tour.Where(figure => figure.Key is not ("peak" or "launch")).ToList();
        var frames = places.SelectMany(place => place).ToList();
        yield return new Target("Frames of the whole sample, loading screens' included, without OpenGL's time",
            $"{Spread(frames)} (at most {Target.Duration(SlowFrame)})"
                + string.Concat(places.Select(place => $"\n          {place.Key}: {Spread(place)}"))
                + $"\n          not counted, the launch's: {Target.Duration(tour["launch"].Single())}",
            Met: frames.Max() <= SlowFrame);

        var (peak, bare) = (tour["peak"].Single() / Megabyte, Programs.Probe("bare")["peak"].Single() / Megabyte);
        yield return new Target("Its peak memory, against the bare window's",
            $"ours {peak:0} MB, reference {bare:0} MB, ratio {peak / bare:0.###} (at most 2)", Met: peak <= 2 * bare);
    }

    private static string Spread(IEnumerable<double> frames)
    {
        var sorted = frames.Order().ToList();
        return $"{sorted.Count} frames, median {At(0.5)}, 99th percentile {At(0.99)}, worst {At(1)}";

        string At(double share) => Target.Duration(sorted[(int)Math.Ceiling(share * sorted.Count) - 1]);
    }
}
