namespace Praxon.Testing;

/// <summary>The length of the endurance tests: short, unless the variable PRAXON_SOAK is 1.</summary>
public static class Soak
{
    public static bool IsFull => Environment.GetEnvironmentVariable("PRAXON_SOAK") == "1";

    public static int Count(int brief, int full) => IsFull ? full : brief;
}
