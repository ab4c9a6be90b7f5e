namespace Ludo.UI;

/// <summary>A component that tells layouts what size its object would like. A negative size states no wish.</summary>
public interface ILayoutElement
{
    float MinWidth => 0;

    float PreferredWidth { get; }

    /// <summary>The object's share of the room that is left when all have their preferred sizes.</summary>
    float FlexibleWidth => -1;

    float MinHeight => 0;

    /// <summary>Asked once the width is final.</summary>
    float PreferredHeight { get; }

    float FlexibleHeight => -1;

    /// <summary>
    /// Among the elements of one object the highest priority is heard, and among equals the greatest size.
    /// </summary>
    int LayoutPriority => 0;

    /// <summary>Called before the widths are read, children first.</summary>
    void CalculateLayoutInputHorizontal() { }

    /// <summary>Called before the heights are read, children first.</summary>
    void CalculateLayoutInputVertical() { }
}

/// <summary>A component that sizes its own object: first all widths are set, then all heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that sizes and places its object's children instead.</summary>
public interface ILayoutGroup : ILayoutController;
