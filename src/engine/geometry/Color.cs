/*
 * Holds a colour as four floats and reckons channel by channel, alpha included. Operators do not
 * clamp, so results may leave 0 to 1 until a conversion to Color32 clamps them. TryParse goes
 * through one packed number, red in the highest byte and alpha in the lowest, which FromHex and
 * FromName both return, or null for text they refuse.
 */
using System.Globalization;

namespace Ludo;

/// <summary>A colour with straight (not premultiplied) alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Math.Clamp(t, 0, 1);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour's English name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var rgba = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        color = rgba is { } v ? new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v) : Clear;
        return rgba.HasValue;
    }

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");

    private static uint? FromHex(ReadOnlySpan<char> digits)
    {
        // Refuses signs, spaces, empty text and values beyond 32 bits.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return null;
        return digits.Length switch
        {
            3 => DoubleDigits(value << 4 | 0xF),
            4 => DoubleDigits(value),
            6 => value << 8 | 0xFF,
            8 => value,
            _ => null,
        };

        // Spreads four digits one to a byte, then times 0x11 doubles each: "#F80" arrives as
        // 0xF80F, becomes 0x0F08000F, then 0xFF8800FF.
        static uint DoubleDigits(uint v) => ((v & 0xF000) << 12 | (v & 0xF00) << 8 | (v & 0xF0) << 4 | v & 0xF) * 0x11;
    }

    private static uint? FromName(ReadOnlySpan<char> name)
    {
        var known = System.Drawing.Color.FromName(name is "grey" ? "gray" : name.ToString());
        // ToArgb puts alpha highest; rotating by 8 bits moves it lowest, so 0xFFRRGGBB becomes
        // 0xRRGGBBFF.
        return known.IsKnownColor && !known.IsSystemColor ? BitOperations.RotateLeft((uint)known.ToArgb(), 8) : null;
    }
}
