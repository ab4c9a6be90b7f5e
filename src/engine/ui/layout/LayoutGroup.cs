namespace Ludo.UI;

/// <summary>Places its object's active children, and tells outer layouts how much room they need together.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement, ILayoutGroup
{
    private LayoutSize width;
    private LayoutSize height;

    [Saved] public Padding Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children lie when they do not fill the group.</summary>
    [Saved] public TextAnchor ChildAlignment { get; set => Change(ref field, value); }

    public float MinWidth => width.Min;

    public float PreferredWidth => width.Preferred;

    public float FlexibleWidth => width.Flexible;

    public float MinHeight => height.Min;

    public float PreferredHeight => height.Preferred;

    public float FlexibleHeight => height.Flexible;

    /// <summary>Walk it by index while placing: a member that is resized may have the layout redone at once.</summary>
    private protected List<RectTransform> Members { get; } = [];

    /// <summary>The room inside the padding.</summary>
    private protected Vector2 Room => RectTransform.Size - Padding.Total;

    void ILayoutElement.CalculateLayoutInputHorizontal()
    {
        Members.Clear();
        foreach (var child in Transform.ChildList)
            if (child is RectTransform { GameObject.ActiveSelf: true } rect
                && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                Members.Add(rect);
        width = Padded(0);
    }

    void ILayoutElement.CalculateLayoutInputVertical() => height = Padded(1);

    void ILayoutController.SetLayoutHorizontal() => Arrange(0);

    void ILayoutController.SetLayoutVertical() => Arrange(1);

    protected override void OnChildrenChanged() => SetDirty();

    protected override void OnRectChanged() => SetDirty();

    protected override void OnChildRectChanged() => SetDirty();

    /// <summary>What the members need along an axis, without the padding.</summary>
    private protected abstract LayoutSize Measure(int axis);

    private protected abstract void Arrange(int axis);

    /// <summary>Where something of that length begins when it is aligned in the room.</summary>
    private protected float Aligned(float length, int axis) =>
        (Room.Along(axis) - length) * (axis == 0 ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3) / 2;

    /// <param name="start">From the left or the top of the room.</param>
    private protected void Place(RectTransform member, int axis, float start, float length)
    {
        var size = member.Size.WithAlong(axis, length);
        member.AnchorMin = member.AnchorMax = new Vector2(0, 1);
        member.SizeDelta = size;

        start += Padding.Start.Along(axis);
        var position = axis == 0 ? start + length * member.Pivot.X : -start - length * (1 - member.Pivot.Y);
        member.AnchoredPosition = member.AnchoredPosition.WithAlong(axis, position);
    }

    private LayoutSize Padded(int axis)
    {
        var (inner, padding) = (Measure(axis), Padding.Total.Along(axis));
        return inner with { Min = inner.Min + padding, Preferred = inner.Preferred + padding };
    }
}
