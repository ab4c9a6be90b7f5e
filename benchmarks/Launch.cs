namespace Praxon.Benchmarks;

/// <summary>The player's launch as a whole process, against a bare SDL and OpenGL window.</summary>
internal static class Launch
{
    [Benchmark]
    public static IEnumerable<Target> FirstFrame()
    {
        // The warm-up is the installation's first run, so the runs that count are without the intro.
        using var data = new TempFolder();
        var (launch, bare) = Measure.Both(
            () => Programs.Player(Programs.Sample, "--data", data.Root, "--frames", "1"), () => Programs.Probe());
        yield return Target.AtMost("Launch to the first drawn frame", launch, bare, 2);

        var bindings = Enumerable.Range(0, 5).Min(_ => Programs.Probe("bindings")["bindings"].Single());
        yield return Target.AtMost("Registering all bindings, against that launch", bindings, launch, 0.2);
    }
}
