namespace Praxon.Benchmarks;

/// <summary>Marks a public static method that measures something and yields its <see cref="Target"/> lines.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute : Attribute;

/// <summary>One line of the report: what we measured, what it is held against, and the verdict.</summary>
internal sealed record Target(string Name, string Figures, bool Met)
{
    /// <summary>Our time may be at most <paramref name="limit"/> times the reference's. Times are in seconds.</summary>
    public static Target AtMost(string name, double ours, double reference, double limit) =>
        new(name, $"{Both(ours, reference)}, ratio {ours / reference:0.###} (at most {limit})",
            Met: ours / reference <= limit);

    /// <summary>We must run at least <paramref name="factor"/> times as fast as the reference.</summary>
    public static Target AsFast(string name, double ours, double reference, double factor) =>
        new(name, $"{Both(ours, reference)}, speed {reference / ours:0.##}x (at least {factor})",
            Met: reference / ours >= factor);

    /// <summary>A count (bytes, draw calls, rebuilds) may be at most <paramref name="limit"/>.</summary>
    public static Target Count(string name, long ours, long limit, string unit) =>
        new(name, $"ours {ours} {unit} (at most {limit})", ours <= limit);

    public override string ToString() => $"{(Met ? "met   " : "missed")}  {Name}: {Figures}";

    public static string Duration(double seconds) => seconds switch
    {
        < 1e-6 => $"{seconds * 1e9:0.#} ns",
        < 1e-3 => $"{seconds * 1e6:0.##} µs",
        < 1 => $"{seconds * 1e3:0.##} ms",
        _ => $"{seconds:0.##} s",
    };

    private static string Both(double ours, double reference) =>
        $"ours {Duration(ours)}, reference {Duration(reference)}";
}
