namespace Ludo;

/// <summary>A part of a texture, with the point it turns about and its size in the world.</summary>
/// <param name="rect">The part, in pixels from the texture's lower left corner.</param>
/// <param name="pivot">From (0, 0), the part's lower left corner, to (1, 1).</param>
/// <param name="border">The pixels that keep their size when the sprite is sliced: left, bottom, right, top.</param>
public sealed class Sprite(
    Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit =
        Sprite.DefaultPixelsPerUnit, Vector4 border = default)
    : LudoObject
{
    public const float DefaultPixelsPerUnit = 100;

    /// <summary>The whole texture, turning about its centre.</summary>
    public Sprite(Texture2D texture) : this(texture, texture.Bounds, new Vector2(0.5f)) => Name = texture.Name;

    public Texture2D Texture { get; } = texture;

    public Rect Rect { get; } = rect;

    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector4 Border { get; } = border;

    /// <summary>The part in texture coordinates.</summary>
    public Rect Uv => Texture.UvOf(Rect);

    /// <summary>The sprite's extent in world units, about its pivot.</summary>
    public Rect Bounds { get; } = new(-pivot * rect.Size / pixelsPerUnit, rect.Size / pixelsPerUnit);

    /// <summary>Shared by all renderers that show the sprite.</summary>
    internal Mesh Quad => field ??= MakeQuad();

    private Mesh MakeQuad()
    {
        var quad = new Mesh();
        quad.AddQuad(Bounds, Color32.White, Uv);
        return quad;
    }
}
