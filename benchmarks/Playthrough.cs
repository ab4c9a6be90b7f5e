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

        var places = tour.Where(figure => figure.Key is not ("peak" or "launch")
            && !figure.Key.StartsWith("memory ", StringComparison.Ordinal)).ToList();
        var frames = places.SelectMany(place => place).ToList();
        yield return new Target("Frames of the whole sample, loading screens' included, without OpenGL's time",
            $"{Spread(frames)} (at most {Target.Duration(SlowFrame)})"
                + string.Concat(places.Select(place => $"\n          {place.Key}: {Spread(place)}"))
                + $"\n          not counted, the launch's: {Target.Duration(tour["launch"].Single())}",
            Met: frames.Max() <= SlowFrame);

        var window = Programs.Probe("bare");
        var (peak, bare) = (tour["peak"].Single() / Megabyte, window["peak"].Single() / Megabyte);
        yield return new Target("Its peak memory, against the bare window's",
            $"ours {peak:0} MB, reference {bare:0} MB, ratio {peak / bare:0.###} (at most 2.5, aiming at 2)"
                + Split(tour, window, peak, bare),
            Met: peak <= 2.5 * bare);
    }

    /// <summary>
    /// What the highest frame held, by part. Software OpenGL keeps its copy of each texture in our process. The rest is
    /// split by the kind of its pages, each against the bare window's pages of that kind.
    /// </summary>
    private static string Split(ILookup<string, double> tour, ILookup<string, double> window, double peak, double bare)
    {
        double Part(string name) => tour["memory " + name].SingleOrDefault() / Megabyte;
        double More(string kind) => Part(kind) - window["memory " + kind].SingleOrDefault() / Megabyte;
        var (pixels, device, sounds, lua) =
            (Part("texture pixels"), Part("device textures"), Part("sounds"), Part("lua"));
        // The sounds and the pixels that are arrays lie in the managed heap, so they are counted there only.
        var (nativePixels, managed) = (Part("texture pixels outside the heap"), Part("managed"));
        var rest = peak - bare - nativePixels - device - lua - managed;
        var (files, shared) = (More("files"), More("shared memory"));
        return $"\n          the bare window's share: {bare:0} MB"
            + $"\n          textures: ours {pixels:0.0} MB ({nativePixels:0.0} of it outside the managed heap), "
            + $"the driver's copies {device:0.0} MB"
            + $"\n          sounds: {sounds:0.0} MB, in the managed heap"
            + $"\n          the Lua state: {lua:0.0} MB"
            + $"\n          the managed heap, committed: {managed:0.0} MB"
            + $"\n          the rest, beyond the bare window's: {rest:0} MB"
            + $"\n            code and fonts mapped from files: {files:0} MB"
            + $"\n            the runtime's compiled code and type data: {shared:0} MB"
            + $"\n            the C heaps (the driver's own, fonts, decoders) and the threads' stacks: "
            + $"{rest - files - shared:0} MB";
    }

    private static string Spread(IEnumerable<double> frames)
    {
        var sorted = frames.Order().ToList();
        return $"{sorted.Count} frames, median {At(0.5)}, 99th percentile {At(0.99)}, worst {At(1)}";

        string At(double share) => Target.Duration(sorted[(int)Math.Ceiling(share * sorted.Count) - 1]);
    }
}
