namespace Ludo;

/// <summary>The surface the game is shown on, in real pixels from its lower left corner.</summary>
public static class Screen
{
    public const float StandardDpi = 96;

    /// <summary>Values for <see cref="SleepTimeout"/>.</summary>
    public const int NeverSleep = -1, SystemSleepSetting = -2;

    public static int Width => Display.Size.Width;

    public static int Height => Display.Size.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => Display.Dpi;

    public static int SleepTimeout
    {
        get => Display.StaysAwake ? NeverSleep : SystemSleepSetting;
        set => Display.StaysAwake = value == NeverSleep;
    }

    internal static IDisplay Display => Engine.Host.Display;
}
