namespace Ludo;

/// <summary>
/// A texture whose pixels can be written and, while they are in memory, read; only what changed is sent to the
/// graphics device again. One that is not readable lets its pixels go once the device has them.
/// </summary>
public sealed partial class Texture2D : Texture
{
    private static Texture2D? white;

    // The pixels, in one of two places; neither once they are let go.
    private Color32[]? pixels;
    private NativePixels? decoded;

    private PixelRect changed;

    /// <summary>A fully transparent texture, readable until told otherwise.</summary>
    public Texture2D(int width, int height) : base(width, height)
    {
        pixels = new Color32[width * height];
        HeldMemory.Track(this);
    }

    internal Texture2D(int width, int height, NativePixels decoded) : base(width, height)
    {
        this.decoded = decoded;
        changed = Bounds;
        HeldMemory.Track(this);
    }

    /// <summary>What a mesh without a texture is drawn with.</summary>
    public static Texture2D White => white is { IsDestroyed: false } ? white : white = Solid(Color32.White);

    /// <summary>
    /// Keeps the picture smooth when drawn much smaller than it is. Costly for one that changes often.
    /// </summary>
    public bool Mipmaps { get; set; }

    /// <summary>
    /// Only the pixels' alpha counts, as in an atlas of glyphs: the graphics device keeps one byte a pixel instead of
    /// four and samples it as white with that alpha; any colour is lost there.
    /// </summary>
    public bool IsAlphaOnly { get; init; }

    /// <summary>All pixels with straight alpha, row by row from the bottom.</summary>
    /// <exception cref="InvalidOperationException">The pixels were let go.</exception>
    public ReadOnlySpan<Color32> Pixels => Readable();

    public PixelRect Bounds => new(0, 0, Width, Height);

    /// <summary>A texture of one pixel.</summary>
    public static Texture2D Solid(Color32 color)
    {
        var texture = new Texture2D(1, 1);
        texture.Fill(color);
        return texture;
    }

    /// <summary>Outside the texture, the pixel that <see cref="Texture.Wrap"/> leads to.</summary>
    /// <exception cref="InvalidOperationException">The pixels were let go.</exception>
    public Color32 GetPixel(int x, int y) => Readable()[Wrapped(y, Height) * Width + Wrapped(x, Width)];

    /// <summary>The colour at a texture coordinate, blended from the four nearest pixels.</summary>
    /// <exception cref="InvalidOperationException">The pixels were let go.</exception>
    public Color GetPixelBilinear(float u, float v)
    {
        Readable();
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
        var target = BeginWrite(area);
        for (var y = 0; y < area.Height; y++)
            source.Slice((topDown ? area.Height - 1 - y : y) * area.Width, area.Width).CopyTo(target.Row(y));
    }

    /// <summary>
    /// Takes an array of all pixels, bottom row first, as its own and gives the last one back: nothing is copied.
    /// Once the pixels were let go, it gives back a fresh array.
    /// </summary>
    public Color32[] TradePixels(Color32[] next)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ArgumentOutOfRangeException.ThrowIfNotEqual(next.Length, Width * Height);
        var last = pixels ?? new Color32[next.Length];
        TakeWhole(next, null);
        return last;
    }

    /// <summary>
    /// As <see cref="TradePixels(Color32[])"/>, for a picture replaced whole frame after frame, at the size of the
    /// pixels given: they lie outside the managed heap, where a frame goes back the moment it is let go instead of
    /// waiting in the heap for a full collection. Gives back the last such pixels, or null.
    /// </summary>
    internal NativePixels? TradeFrame(int width, int height, NativePixels next)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ArgumentOutOfRangeException.ThrowIfNotEqual(next.Length, width * height);
        if ((width, height) != (Width, Height)) SetSize(width, height);
        var last = decoded;
        decoded = null;
        TakeWhole(null, next);
        return last;
    }

    /// <summary>Copies a block of another texture so that its lower left corner lands on (x, y).</summary>
    /// <exception cref="InvalidOperationException">The source's pixels were let go.</exception>
    public void CopyFrom(Texture2D source, PixelRect area, int x, int y)
    {
        var place = area with { X = x, Y = y };
        source.RequireInside(area);
        RequireInside(place);
        source.Readable();
        var target = BeginWrite(place);
        for (var row = 0; row < area.Height; row++) source.ReadRow(area, row).CopyTo(target.Row(row));
    }

    public void Fill(Color32 color)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (!HasPixels) pixels = new Color32[Width * Height];
        // A loop of our own, compiled with the engine: the framework's fill is compiled for the type at its first use
        // and runs unoptimised until it is used again, 3 ms for the glyph atlas in the first frame.
        foreach (ref var pixel in Held) pixel = color;
        TakeWhole(pixels, decoded);
    }

    /// <summary>Gives the texture a new size and makes it fully transparent.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        TakeWhole(new Color32[width * height], null);
    }

    protected override void Release()
    {
        base.Release();
        ReturnPatches();
        decoded?.Dispose();
        (pixels, decoded, file, alpha) = (null, null, null, null);
    }

    private ReadOnlySpan<Color32> ReadRow(PixelRect area, int y) =>
        Held.Slice((area.Y + y) * Width + area.X, area.Width);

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
