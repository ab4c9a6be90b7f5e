/*
 * Turns the wishes of the object's own layout elements into its size, one axis at a time, when
 * LayoutRebuilder runs the controllers. An unconstrained axis keeps its size.
 */
namespace Ludo.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Gives its object the size that the object's text, picture or layout group asks for.</summary>
public sealed class ContentSizeFitter : LayoutComponent, ILayoutController
{
    [Saved] public FitMode HorizontalFit { get; set => Change(ref field, value); }

    [Saved] public FitMode VerticalFit { get; set => Change(ref field, value); }

    void ILayoutController.SetLayoutHorizontal() => Fit(Axis.Horizontal, HorizontalFit);

    void ILayoutController.SetLayoutVertical() => Fit(Axis.Vertical, VerticalFit);

    /// <summary>
    /// LayoutRebuilder drops a mark on the root it is rebuilding, so a fitter at the root that
    /// resizes itself does not queue its own layout again.
    /// </summary>
    protected override void OnRectChanged() => SetDirty();

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var wish = LayoutSize.Of(RectTransform, axis);
        RectTransform.Size =
            RectTransform.Size.WithAlong((int)axis, mode == FitMode.MinSize ? wish.Min : wish.Preferred);
    }
}
