namespace Ludo.UI;

public enum ImageType
{
    Simple,

    /// <summary>The sprite's borders keep their size while its middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the sprite shows, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial }

public enum FillOrigin { Bottom, Right, Top, Left }

/// <summary>Shows a sprite in its rectangle, or plain colour without one.</summary>
public partial class Image : Graphic, ILayoutElement
{
    [Saved]
    public Sprite? Sprite
    {
        get;
        set
        {
            if (!Differs(ref field, value)) return;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    [Saved] public ImageType Type { get; set => Change(ref field, value); }

    /// <summary>Fits a simple or filled sprite into the rectangle instead of stretching it.</summary>
    [Saved] public bool PreserveAspect { get; set => Change(ref field, value); }

    [Saved] public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>
    /// The side where the fill starts. A straight fill that names a side across it starts at the left or the bottom.
    /// </summary>
    [Saved] public FillOrigin FillOrigin { get; set => Change(ref field, value); }

    [Saved] public bool FillClockwise { get; set => Change(ref field, value); } = true;

    [Saved] public float FillAmount { get; set => Change(ref field, Fraction.Clamp(value)); } = 1;

    public override Texture? MainTexture => Shown?.Texture;

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    private Sprite? Shown => IsAlive(Sprite) ? Sprite : null;

    private Vector2 PreferredSize =>
        !IsAlive(Sprite) ? default : Type == ImageType.Sliced ? BorderSize(Sprite) : NativeSize(Sprite);

    /// <summary>Gives the rectangle the size of the sprite.</summary>
    public void SetNativeSize()
    {
        if (Shown is { } sprite) RectTransform.Size = NativeSize(sprite);
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        var sprite = Shown;
        if (Type == ImageType.Sliced && sprite != null)
        {
            AddSlices(mesh, sprite);
            return;
        }

        var area = PreserveAspect && sprite != null ? Fitted(sprite.Rect.Size) : RectTransform.Rect;
        var patch = new Patch(area, sprite?.Uv ?? Rect.Unit, Color);
        if (Type != ImageType.Filled || FillAmount == 1) patch.AddPart(mesh, Vector2.Zero, Vector2.One);
        else if (FillAmount > 0) AddFill(mesh, patch);
    }

    private static float UnitsPerPixel(Sprite sprite) => Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;

    private static Vector2 NativeSize(Sprite sprite) => sprite.Rect.Size * UnitsPerPixel(sprite);

    private static Vector2 BorderSize(Sprite sprite) =>
        new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W) * UnitsPerPixel(sprite);

    private Rect Fitted(Vector2 shape)
    {
        var rect = RectTransform.Rect;
        var size = shape * Math.Min(rect.Width / shape.X, rect.Height / shape.Y);
        return new Rect(-size * RectTransform.Pivot, size);
    }
}
