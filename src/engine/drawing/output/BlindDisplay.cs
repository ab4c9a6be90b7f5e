namespace Ludo;

/// <summary>A screen that has a size and shows nothing, for running without a graphics device.</summary>
public sealed class BlindDisplay(int width, int height) : IDisplay
{
    public (int Width, int Height) Size { get; set; } = (width, height);

    public float Dpi => Screen.StandardDpi;

    public void Draw(DrawList list) { }

    public void ReadPixels(RenderTexture source, Span<Color32> pixels) => pixels.Clear();
}
