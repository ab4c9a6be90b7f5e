namespace Ludo.UI;

/// <summary>A component that has its object's layout rebuilt whenever it, its settings or its place change.</summary>
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => LayoutRebuilder.MarkDirty(RectTransform);

    protected override void OnSettingChanged() => SetDirty();

    protected override void OnParentChanged() => SetDirty();

    protected void SetDirty()
    {
        if (IsActiveAndEnabled) LayoutRebuilder.MarkDirty(RectTransform);
    }
}
