namespace Ludo;

public enum FilterMode { Point, Bilinear }

public enum WrapMode { Clamp, Repeat }

/// <summary>
/// A picture that meshes are drawn with. Pixel (0, 0) and texture coordinate (0, 0) are its lower left corner.
/// </summary>
public abstract class Texture : LudoObject
{
    /// <summary>
    /// The longest edge a texture may have, which also bounds what a hostile image file can make us allocate.
    /// </summary>
    public const int MaxSize = 8192;

    protected Texture(int width, int height) => SetSize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    public WrapMode Wrap { get; set; }

    /// <summary>The graphics device's copy of the pixels. The device sets it; the texture disposes of it.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>
    /// Set by the graphics device while its copy holds the picture at half its size, which it does for a picture only
    /// drawn at half its size or less that its file can bring back whole.
    /// </summary>
    public bool IsHalvedOnDevice { get; set; }

    /// <summary>The last frame whose draw list showed it, or -1.</summary>
    internal int DrawnInFrame { get; set; } = -1;

    /// <summary>A block of pixels in texture coordinates.</summary>
    internal Rect UvOf(Rect pixels) => new(pixels.Min / Size, pixels.Size / Size);

    private protected static bool IsValidSize(int width, int height) =>
        width is > 0 and <= MaxSize && height is > 0 and <= MaxSize;

    private protected void SetSize(int width, int height)
    {
        if (!IsValidSize(width, height))
            throw new ArgumentException($"A texture cannot be {width} x {height} pixels: each edge is 1 to {MaxSize}.");
        (Width, Height) = (width, height);
        DropDeviceCopy();
    }

    protected override void Release() => DropDeviceCopy();

    private protected void DropDeviceCopy()
    {
        DeviceCopy?.Dispose();
        (DeviceCopy, IsHalvedOnDevice) = (null, false);
    }
}
