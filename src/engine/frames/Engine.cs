namespace Ludo;

/// <summary>Starts, steps and stops the one world of the process.</summary>
public static class Engine
{
    private static IHost? host;

    public static bool IsRunning => host != null;

    public static IHost Host => host ?? throw new InvalidOperationException("The engine is not running.");

    public static void Start(IHost on) => host = on;
}
