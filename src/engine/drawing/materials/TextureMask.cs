namespace Ludo;

/// <summary>
/// Fades a draw by one channel of a texture laid over the world; beyond the texture the channel counts as 0.
/// </summary>
/// <remarks>Draws batch together while they share one instance; the device reads it when the frame is drawn.</remarks>
public sealed class TextureMask(Texture texture)
{
    public Texture Texture { get; set; } = texture;

    /// <summary>Takes a world x and y to the mask's texture coordinates.</summary>
    public Matrix3x2 WorldToUv { get; set; } = Matrix3x2.Identity;

    public ColorChannels Channel { get; set; } = ColorChannels.Alpha;

    /// <summary>Draw where the channel is empty instead.</summary>
    public bool Inverted { get; set; }
}
