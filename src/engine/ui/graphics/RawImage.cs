namespace Ludo.UI;

/// <summary>Shows any texture, a render texture too, in its rectangle.</summary>
public class RawImage : Graphic
{
    [Saved] public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows.</summary>
    [Saved] public Rect UvRect { get; set => Change(ref field, value); } = Rect.Unit;

    public override Texture? MainTexture => Texture;

    /// <summary>Gives the rectangle one unit for each pixel shown.</summary>
    public void SetNativeSize()
    {
        if (IsAlive(Texture)) RectTransform.Size = Vector2.Abs(Texture.Size * UvRect.Size);
    }

    protected override void OnPopulateMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, UvRect);
}
