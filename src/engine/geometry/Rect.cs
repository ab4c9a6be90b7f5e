namespace Ludo;

/// <summary>An axis-aligned rectangle given by its lower left corner and its size; y points up.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    /// <summary>From (0, 0) to (1, 1): all of a texture.</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public readonly Rect Moved(Vector2 by) => new(Min + by, Size);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The part that both cover; null when there is none.</summary>
    public readonly Rect? Intersection(Rect other) =>
        Overlaps(other) ? FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)) : null;

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
