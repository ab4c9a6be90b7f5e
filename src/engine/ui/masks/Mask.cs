/*
 * Works through the graphic on its own object: GetModifiedMaterial swaps that graphic's material
 * for one that marks the stencil at the mask's depth, and the StencilMark holds the shared
 * materials until they are replaced or released. Without an enabled graphic it neither cuts nor
 * filters hits.
 */
namespace Ludo.UI;

/// <summary>
/// Cuts the graphics below its object to the shape of the object's own graphic, and their hits to its rectangle.
/// </summary>
public sealed class Mask : UIComponent, IMaterialModifier, IRaycastFilter
{
    private readonly StencilMark mark = new();

    [Saved] public bool ShowMaskGraphic { get; set => Change(ref field, value); } = true;

    public bool IsMasking => IsActiveAndEnabled && GetComponent<Graphic>() is { IsActiveAndEnabled: true };

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        !IsMasking || RectTransform.ContainsScreenPoint(screenPoint, camera);

    public Material GetModifiedMaterial(Material baseMaterial)
    {
        if (!IsMasking) return baseMaterial;
        var depth = Masking.StencilDepth(Transform);
        // Depth counts the working masks above this one, so 0 to 7 each have a bit; the ninth
        // nested mask gets the material that marks nothing.
        if (depth < Masking.MaxDepth) return mark.Apply(GetComponent<Graphic>()!, baseMaterial, depth, ShowMaskGraphic);

        Debug.LogWarning($"The mask \"{Name}\" cuts nothing: masks nest {Masking.MaxDepth} deep at most.");
        return mark.Withhold(baseMaterial, ShowMaskGraphic);
    }

    protected override void OnEnable() => Masking.NotifyStencilChanged(this);

    protected override void OnDisable()
    {
        // The materials go back first, then the graphics below are told to work out theirs for the
        // changed depth.
        mark.Release();
        Masking.NotifyStencilChanged(this);
    }

    protected override void OnSettingChanged() => GetComponent<Graphic>()?.SetMaterialDirty();
}
