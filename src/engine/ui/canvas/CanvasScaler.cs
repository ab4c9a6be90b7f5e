namespace Ludo.UI;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

public enum ScreenMatchMode
{
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference resolution.</summary>
    Expand,
}

/// <summary>Decides how many screen pixels one unit of its root canvas takes.</summary>
[Requires(typeof(Canvas))]
public sealed class CanvasScaler : UIComponent
{
    private const float SmallestScale = 0.01f;

    [Saved] public ScaleMode ScaleMode { get; set => Change(ref field, value); }

    /// <summary>For <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    [Saved] public float ScaleFactor { get; set => Change(ref field, value); } = 1;

    /// <summary>The screen size that the interface was designed for.</summary>
    [Saved] public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = new(1136, 640);

    [Saved] public ScreenMatchMode ScreenMatchMode { get; set => Change(ref field, value); }

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    [Saved] public float MatchWidthOrHeight { get; set => Change(ref field, value); }

    internal float ScaleFor(Vector2 screen)
    {
        var ratio = screen / Vector2.Max(ReferenceResolution, Vector2.One);
        var scale =
            ScaleMode == ScaleMode.ConstantPixelSize ? ScaleFactor
            : ScreenMatchMode == ScreenMatchMode.Expand ? Math.Min(ratio.X, ratio.Y)
            : MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
        return scale > SmallestScale ? scale : SmallestScale;
    }

    protected override void OnEnable() => OnSettingChanged();

    protected override void OnSettingChanged() => GetComponent<Canvas>()?.Fit();
}
