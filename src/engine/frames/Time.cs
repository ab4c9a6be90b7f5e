namespace Ludo;

/// <summary>The game's clocks, in seconds. All but <see cref="Realtime"/> stand still during a frame.</summary>
public static class Time
{
    // After a stall the game skips time rather than leaping ahead.
    private const float LongestFrame = 1f / 3;

    // Every fixed step of a frame is run, so without a limit one frame could last for ever.
    private const float GreatestScale = 100;

    private static double startedAt;
    private static double fixedElapsed;

    /// <summary>How fast game time runs, up to a hundredfold; 0 stops it.</summary>
    public static float Scale { get; set => field = value > 0 ? Math.Min(value, GreatestScale) : 0; } = 1;

    /// <summary>The game time that this frame covers; in a fixed step, the length of that step.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set => field = value > 0.001f ? value : 0.001f; } = 0.02f;

    /// <summary>Game time since the engine started.</summary>
    public static double Elapsed { get; private set; }

    public static double UnscaledElapsed { get; private set; }

    /// <summary>The host's clock at this very moment, counted from the engine's start.</summary>
    public static double Realtime => Engine.Host.Now - startedAt;

    public static int FrameCount { get; private set; }

    /// <summary>The most frames a second that the host should step; 0 or less leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; }

    internal static void Start()
    {
        startedAt = Engine.Host.Now;
        Elapsed = UnscaledElapsed = fixedElapsed = 0;
    }

    internal static void BeginFrame()
    {
        var now = Realtime;
        UnscaledDeltaTime = (float)(now - UnscaledElapsed);
        UnscaledElapsed = now;
        DeltaTime = Math.Min(UnscaledDeltaTime, LongestFrame) * Scale;
        Elapsed += DeltaTime;
        FrameCount++;
    }

    /// <summary>Runs <paramref name="step"/> once for each whole fixed step that game time has passed.</summary>
    internal static void RunFixedSteps(Action step)
    {
        var frameDelta = DeltaTime;
        while (fixedElapsed + FixedDeltaTime <= Elapsed)
        {
            DeltaTime = FixedDeltaTime;
            fixedElapsed += FixedDeltaTime;
            step();
        }
        DeltaTime = frameDelta;
    }

    /// <summary>
    /// Allows for the rounding that summed frame times gather, so that 60 frames of 1/60 make a second.
    /// </summary>
    internal static bool HasReached(double now, double due) => now >= due - 1e-5;
}
