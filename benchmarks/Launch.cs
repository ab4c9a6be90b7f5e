using System.Diagnostics;
using System.Globalization;
using Praxon.Tools;

namespace Praxon.Benchmarks;

/// <summary>The player's launch as a whole process, published ReadyToRun, against a bare SDL and OpenGL window.</summary>
internal static class Launch
{
    private static readonly string Folder = Path.Combine(Repository.Root, "artifacts", "launch");

    [Benchmark]
    public static IEnumerable<Target> FirstFrame()
    {
        var (programs, game) = (Path.Combine(Folder, "programs"), Path.Combine(Folder, "game"));
        Dotnet("publish", Path.Combine(Repository.Root, "benchmarks", "probe"), "-v", "q",
            "-p:PublishReadyToRun=true", "--artifacts-path", Folder, "--output", programs);
        Packer.Pack(Path.Combine(Repository.Root, "game"), game, TextWriter.Null);

        // The warm-up is the installation's first run, so the runs that count are without the intro.
        using var data = new TempFolder();
        var (player, probe) = (Path.Combine(programs, "Praxon.Player.dll"), Path.Combine(programs, "Praxon.Probe.dll"));
        var (launch, bare) =
            Measure.Both(() => Dotnet(player, game, "--data", data.Root, "--frames", "1"), () => Dotnet(probe));
        yield return Target.AtMost("Launch to the first drawn frame", launch, bare, 3);

        var bindings =
            Enumerable.Range(0, 5).Min(_ => double.Parse(Dotnet(probe, "bindings"), CultureInfo.InvariantCulture));
        yield return Target.AtMost("Registering all bindings, against that launch", bindings, launch, 0.2);
    }

    private static string Dotnet(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"dotnet {arguments[0]} failed:\n{output}");
    }
}
