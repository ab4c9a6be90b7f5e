namespace Ludo;

/// <summary>The surface the game is shown on, in real pixels from its lower left corner.</summary>
public static class Screen
{
    public const float StandardDpi = 96;

    public static int Width => Display.Size.Width;

    public static int Height => Display.Size.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => Display.Dpi;

    internal static IDisplay Display => Engine.Host.Display;
}
