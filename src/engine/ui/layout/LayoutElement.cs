namespace Ludo.UI;

/// <summary>
/// States its object's layout sizes by hand; those left negative stay with the object's other components.
/// </summary>
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    /// <summary>The parent's group leaves this object alone.</summary>
    [Saved] public bool IgnoreLayout { get; set => Change(ref field, value); }

    [Saved] public float MinWidth { get; set => Change(ref field, value); } = -1;

    [Saved] public float MinHeight { get; set => Change(ref field, value); } = -1;

    [Saved] public float PreferredWidth { get; set => Change(ref field, value); } = -1;

    [Saved] public float PreferredHeight { get; set => Change(ref field, value); } = -1;

    [Saved] public float FlexibleWidth { get; set => Change(ref field, value); } = -1;

    [Saved] public float FlexibleHeight { get; set => Change(ref field, value); } = -1;

    [Saved] public int LayoutPriority { get; set => Change(ref field, value); } = 1;
}
