namespace Ludo;

/// <summary>A block of whole pixels, given by its lower left corner and its size.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public int Area => Width * Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static explicit operator PixelRect(Rect r) =>
        new((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));

    public static implicit operator Rect(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The smallest block that holds both.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        var (x, y) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }
}
