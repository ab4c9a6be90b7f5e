namespace Ludo;

/// <summary>
/// A texture whose pixels can be read and written; only what changed is sent to the graphics device again.
/// </summary>
public sealed partial class Texture2D : Texture
{
    private static Texture2D? white;

    private Color32[] pixels;
    private PixelRect changed;

    /// <summary>A fully transparent texture.</summary>
    public Texture2D(int width, int height) : base(width, height) => pixels = new Color32[width * height];

    /// <summary>What a mesh without a texture is drawn with.</summary>
    public static Texture2D White => white is { IsDestroyed: false } ? white : white = Solid(Color32.White);

    /// <summary>
    /// Keeps the picture smooth when drawn much smaller than it is. Costly for one that changes often.
    /// </summary>
    public bool Mipmaps { get; set; }

    /// <summary>All pixels with straight alpha, row by row from the bottom.</summary>
    public ReadOnlySpan<Color32> Pixels => pixels;

    public PixelRect Bounds => new(0, 0, Width, Height);

    /// <summary>A texture of one pixel.</summary>
    public static Texture2D Solid(Color32 color)
    {
        var texture = new Texture2D(1, 1);
        texture.Fill(color);
        return texture;
    }

    /// <summary>Outside the texture, the pixel that <see cref="Texture.Wrap"/> leads to.</summary>
    public Color32 GetPixel(int x, int y) => pixels[Wrapped(y, Height) * Width + Wrapped(x, Width)];

    /// <summary>The colour at a texture coordinate, blended from the four nearest pixels.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var (x, y) = (u * Width - 0.5f, v * Height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Color.Lerp(AlongRow(bottom), AlongRow(bottom + 1), y - bottom);

        Color AlongRow(int row) => Color.Lerp(GetPixel(left, row), GetPixel(left + 1, row), x - left);
    }

    public void SetPixel(int x, int y, Color32 color) => SetPixels(new PixelRect(x, y, 1, 1), [color]);

    /// <summary>
    /// Overwrites a block. Image decoders and rasterisers deliver their rows <paramref name="topDown"/>.
    /// </summary>
    public void SetPixels(PixelRect area, ReadOnlySpan<Color32> source, bool topDown = false)
    {
        RequireInside(area);
        ArgumentOutOfRangeException.ThrowIfLessThan(source.Length, area.Area);
        for (var y = 0; y < area.Height; y++)
            source.Slice((topDown ? area.Height - 1 - y : y) * area.Width, area.Width).CopyTo(Row(area, y));
        changed = changed.Union(area);
    }

    /// <summary>
    /// Takes an array of all pixels, bottom row first, as its own and gives the last one back: nothing is copied.
    /// </summary>
    public Color32[] TradePixels(Color32[] next)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ArgumentOutOfRangeException.ThrowIfNotEqual(next.Length, pixels.Length);
        (next, pixels, changed) = (pixels, next, Bounds);
        return next;
    }

    /// <summary>Copies a block of another texture so that its lower left corner lands on (x, y).</summary>
    public void CopyFrom(Texture2D source, PixelRect area, int x, int y)
    {
        var target = area with { X = x, Y = y };
        source.RequireInside(area);
        RequireInside(target);
        for (var row = 0; row < area.Height; row++) source.Row(area, row).CopyTo(Row(target, row));
        changed = changed.Union(target);
    }

    public void Fill(Color32 color)
    {
        pixels.AsSpan().Fill(color);
        changed = Bounds;
    }

    /// <summary>Gives the texture a new size and makes it fully transparent.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        pixels = new Color32[width * height];
        changed = Bounds;
    }

    /// <summary>For the graphics device: the block that was written since the last call.</summary>
    public PixelRect TakeChanges()
    {
        var area = changed;
        changed = default;
        return area;
    }

    protected override void Release()
    {
        base.Release();
        pixels = [];
    }

    private Span<Color32> Row(PixelRect area, int y) => pixels.AsSpan((area.Y + y) * Width + area.X, area.Width);

    private int Wrapped(int position, int size) =>
        Wrap == WrapMode.Repeat ? (position % size + size) % size : Math.Clamp(position, 0, size - 1);

    private void RequireInside(PixelRect area)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var isNegative = (area.X | area.Y | area.Width | area.Height) < 0;
        if (isNegative || area.Width > Width - area.X || area.Height > Height - area.Y)
            throw new ArgumentOutOfRangeException(
                nameof(area), $"{(Rect)area} lies outside {Width} x {Height} pixels.");
    }
}
