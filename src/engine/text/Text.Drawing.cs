namespace Ludo.UI;

public partial class Text
{
    private const float ScaleTolerance = 0.002f;
    private const float SmallestScale = 0.05f;

    /// <summary>
    /// While a scale is animated the old glyphs are stretched; new ones are made once it has rested this long.
    /// </summary>
    private const int FramesToSettle = 3;

    /// <summary>How much the transforms magnify the text, on top of its canvas.</summary>
    private float zoom = 1;

    /// <summary>The screen pixels to a unit that the mesh was built for.</summary>
    private float builtScale = 1;

    private float lastShownScale;
    private int framesAtThatScale;

    /// <summary>For a text field: its caret and selection, drawn without a texture under the letters.</summary>
    internal Mesh? Marks { get; set; }

    protected override void Draw(DrawList list, Material material, Color tint)
    {
        var toWorld = OnPixelGrid();
        if (Marks != null) list.Add(Marks, toWorld, material, Texture2D.White, tint);
        if (Mesh.IndexCount == 0 || atlas == null) return;
        if (backing.IndexCount > 0) list.Add(backing, toWorld, material, MainTexture, tint);
        list.Add(Mesh, toWorld, material, MainTexture, tint);
    }

    private static bool IsNear(float scale, float wanted) => Math.Abs(scale - wanted) <= wanted * ScaleTolerance;

    /// <summary>The transform, nudged by less than a pixel so that the glyphs' pixels fall on the screen's.</summary>
    private Matrix4x4 OnPixelGrid()
    {
        // Far apart, so that the rounding of large coordinates does not show in the difference.
        const float reach = 1000;
        var origin = RectTransform.LocalToScreen(Vector2.Zero);
        var right = (RectTransform.LocalToScreen(new Vector2(reach, 0)) - origin) / reach;
        var up = (RectTransform.LocalToScreen(new Vector2(0, reach)) - origin) / reach;
        FollowScale(Math.Max(right.Length(), up.Length()));

        if (!IsNear(right.X, builtScale) || !IsNear(up.Y, builtScale)) return Transform.LocalToWorld;
        var nudge = (Vector2.Round(origin) - origin) / builtScale;
        return Matrix4x4.CreateTranslation(new Vector3(nudge, 0)) * Transform.LocalToWorld;
    }

    private void FollowScale(float shown)
    {
        if (IsNear(shown, lastShownScale)) framesAtThatScale++;
        else (lastShownScale, framesAtThatScale) = (shown, 0);
        if (framesAtThatScale < FramesToSettle || IsNear(shown, builtScale)) return;
        if (!(shown >= SmallestScale) || Mesh.VertexCount == 0) return;

        zoom = shown / (Canvas?.ScaleFactor ?? 1);
        // Past any override: only the pixels change, and a subclass must not alter the scene while it is drawn.
        base.SetVerticesDirty();
    }
}
