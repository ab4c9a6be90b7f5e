namespace Ludo;

/// <summary>The host's output for pictures.</summary>
public interface IDisplay
{
    /// <summary>The screen's size in real pixels.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Pixels to the inch.</summary>
    float Dpi { get; }

    void Draw(DrawList list);

    /// <summary>
    /// Copies what was last drawn into <paramref name="source"/>: straight alpha, row by row from the bottom.
    /// </summary>
    void ReadPixels(RenderTexture source, Span<Color32> pixels);
}
