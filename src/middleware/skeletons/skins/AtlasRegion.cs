namespace Ludo.Skeletons;

/// <summary>
/// A picture stored in a part of a texture, perhaps without its empty margins and perhaps on its side.
/// </summary>
/// <param name="Area">The pixels of the texture that hold it.</param>
/// <param name="FullSize">The picture's size with its margins.</param>
/// <param name="Kept">The part of the full picture that is stored, from its lower left corner.</param>
/// <param name="IsRotated">It is stored a quarter turn anticlockwise.</param>
public sealed record AtlasRegion(
    string Name, Texture2D Texture, PixelRect Area, Vector2 FullSize, Rect Kept, bool IsRotated = false)
{
    /// <summary>Null for the material of whatever draws the region.</summary>
    public Material? Material { get; init; }

    /// <summary>The stored part, with the full picture reaching from (0, 0) to (1, 1).</summary>
    internal Rect KeptShare => new(Kept.Min / FullSize, Kept.Size / FullSize);

    public static AtlasRegion Of(Sprite sprite) =>
        new(sprite.Name, sprite.Texture, (PixelRect)sprite.Rect, sprite.Rect.Size, new(Vector2.Zero, sprite.Rect.Size));

    /// <summary>The texture coordinate of a point of the full picture, which reaches from (0, 0) to (1, 1).</summary>
    internal Vector2 UvAt(Vector2 point)
    {
        var upright = (point * FullSize - Kept.Min) / Kept.Size;
        var stored = IsRotated ? new Vector2(1 - upright.Y, upright.X) : upright;
        Rect area = Area;
        return (area.Min + stored * area.Size) / Texture.Size;
    }

    internal Texture2D CopyPixels()
    {
        var copy = new Texture2D(Area.Width, Area.Height) { Name = Name };
        copy.CopyFrom(Texture, Area, 0, 0);
        return copy;
    }
}
