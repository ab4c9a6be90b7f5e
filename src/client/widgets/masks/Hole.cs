using Ludo.UI;

namespace Praxon;

/// <summary>
/// Cuts the shape of its object's graphic out of the <see cref="HoleImage"/>s below it, and lets pointers through its
/// rectangle to whatever lies behind them.
/// </summary>
[LuaBound]
public class Hole : UIComponent, IRaycastFilter, IMaterialModifier
{
    private readonly StencilMark mark = new();

    /// <summary>Without it, the graphic only gives the hole its shape.</summary>
    [Saved] public bool showMaskGraphic { get; set => Change(ref field, value); } = true;

    public RectTransform rectTransform => RectTransform;

    public Graphic? graphic => GetComponent<Graphic>();

    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        !IsActiveAndEnabled || !RectTransform.ContainsScreenPoint(screenPoint, camera);

    public virtual Material GetModifiedMaterial(Material baseMaterial)
    {
        if (!MaskEnabled() || graphic is not { } shape) return baseMaterial;
        var depth = Masking.StencilDepth(Transform);
        if (depth < Masking.MaxDepth) return mark.Apply(shape, baseMaterial, depth, showMaskGraphic);

        mark.Release();
        OrviaLog.print(nameof(Hole), "Attempting to use a stencil mask with depth > 8", GameObject);
        return baseMaterial;
    }

    public virtual bool MaskEnabled() => IsActiveAndEnabled && graphic != null;

    public virtual void OnSiblingGraphicEnabledDisabled() { }

    protected override void OnEnable() => Masking.NotifyStencilChanged(this);

    protected override void OnDisable()
    {
        mark.Release();
        Masking.NotifyStencilChanged(this);
    }

    protected override void OnSettingChanged() => graphic?.SetMaterialDirty();
}
