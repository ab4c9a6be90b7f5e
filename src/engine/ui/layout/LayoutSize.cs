/*
 * Gathers what one object asks of a layout, for groups and fitters to read. Of passes each enabled
 * layout element's three sizes to three separate Wish values, so priority is settled for each size
 * by itself. The calculated sizes of groups are current only after LayoutRebuilder has measured
 * them.
 */
namespace Ludo.UI;

/// <summary>An axis, numbered as vectors index it.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>What an object asks of a layout along one axis.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static float PreferredWidth(RectTransform rect) => Of(rect, Axis.Horizontal).Preferred;

    public static float PreferredHeight(RectTransform rect) => Of(rect, Axis.Vertical).Preferred;

    /// <summary>The wishes of the object's enabled layout elements, taken together.</summary>
    public static LayoutSize Of(RectTransform rect, Axis axis)
    {
        var (min, preferred, flexible) = (new Wish(), new Wish(), new Wish());
        var across = axis == Axis.Horizontal;
        foreach (var component in rect.GameObject.ComponentList)
        {
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled) continue;
            min.Hear(across ? element.MinWidth : element.MinHeight, element.LayoutPriority);
            preferred.Hear(across ? element.PreferredWidth : element.PreferredHeight, element.LayoutPriority);
            flexible.Hear(across ? element.FlexibleWidth : element.FlexibleHeight, element.LayoutPriority);
        }
        // The preferred size is raised to the minimum, so a minimum of 80 beside a preferred 50
        // gives 80 for both.
        return new(min.Size, Math.Max(min.Size, preferred.Size), flexible.Size);
    }

    private struct Wish()
    {
        private int priority = int.MinValue;

        public float Size { get; private set; }

        public void Hear(float size, int itsPriority)
        {
            // A negative size or NaN leaves before its priority is noted. A LayoutElement of
            // priority 1 that says -1 thus does not silence a text of priority 0 that says 80, but
            // if it says 50, then 50 wins.
            if (!(size >= 0) || itsPriority < priority) return;
            Size = itsPriority > priority ? size : Math.Max(Size, size);
            priority = itsPriority;
        }
    }
}
