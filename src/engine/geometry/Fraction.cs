namespace Ludo;

/// <summary>A number from 0 to 1.</summary>
internal static class Fraction
{
    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, it lets no NaN through: that becomes 0.</summary>
    public static float Clamp(float value) => value > 0 ? Math.Min(value, 1) : 0;
}
