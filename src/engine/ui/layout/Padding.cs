namespace Ludo.UI;

/// <summary>The room kept free inside each side of a rectangle.</summary>
public record struct Padding(float Left, float Bottom, float Right, float Top)
{
    /// <summary>At the left and the top, where layouts begin.</summary>
    public readonly Vector2 Start => new(Left, Top);

    /// <summary>Both sides together, for each axis.</summary>
    public readonly Vector2 Total => new(Left + Right, Bottom + Top);
}
