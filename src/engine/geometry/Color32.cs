/*
 * Converts to and from the float Color and multiplies in whole numbers, where 255 stands for 1.
 */
namespace Ludo;

/// <summary>A colour in four bytes, laid out as textures and vertices store it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static Color32 operator *(Color32 a, Color32 b) =>
        new(Scale(a.R, b.R), Scale(a.G, b.G), Scale(a.B, b.B), Scale(a.A, b.A));

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
    /// <summary>
    /// Adding 127 rounds to nearest, and 255 leaves the other factor unchanged.
    /// </summary>
    private static byte Scale(byte a, byte b) => (byte)((a * b + 127) / 255);
}
