using System.Diagnostics;
using System.Globalization;
using Praxon.Tools;

namespace Praxon.Benchmarks;

/// <summary>Runs, as whole processes, the player that "./run" launches and the probe that is built like it.</summary>
internal static class Programs
{
    private static readonly string Artifacts = Path.Combine(Repository.Root, "artifacts");

    /// <summary>The folder of the packed sample game.</summary>
    public static string Sample => field ??= Pack(Path.Combine(Artifacts, "benchmarks-game"));

    public static void Player(params string[] arguments) => Run("player/Praxon.Player.dll", arguments);

    /// <summary>The figures that it reports, by name.</summary>
    public static ILookup<string, double> Probe(params string[] arguments) =>
        Run("probe/Praxon.Probe.dll", arguments).Split('\n').Select(line => line.Split('\t'))
            .Where(words => words is ["figure", _, _])
            .ToLookup(words => words[1], words => double.Parse(words[2], CultureInfo.InvariantCulture));

    private static string Pack(string folder)
    {
        Packer.Pack(Path.Combine(Repository.Root, "game"), folder, TextWriter.Null);
        return folder;
    }

    private static string Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(Artifacts, program), .. arguments]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // A game that goes wrong could be fast for that reason.
        return process.ExitCode == 0 && !output.Contains("\n[Exception]")
            ? output
            : throw new InvalidOperationException($"{program} failed:\n{output}");
    }
}
