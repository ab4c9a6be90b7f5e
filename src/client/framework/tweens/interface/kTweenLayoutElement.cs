/*
 * Writes an interpolated size into one dimension of a layout element. Begin and each sample both
 * go through value, which finds the element and lets Resize pick the property named by tweenType.
 */
using Ludo.UI;

namespace Kinetra;

/// <summary>Tweens one size of a layout element.</summary>
[LuaBound]
public sealed class kTweenLayoutElement : kTween<float>
{
    public enum Element { MinWidth, MinHeight, PreferredWidth, PreferredHeight, FlexibleWidth, FlexibleHeight }

    /// <summary>
    /// Begin leaves this alone, so a reused tween keeps its earlier choice. A change takes effect
    /// at the next write of value.
    /// </summary>
    public Element tweenType = Element.PreferredHeight;

    private LayoutElement? mLayoutElement;

    public override float value
    {
        get;
        set
        {
            // Stored before the lookup, so value reads back even when the object has no layout
            // element.
            field = value;
            if (Driven(ref mLayoutElement) is { } element) Resize(element, value);
        }
    }

    public static kTweenLayoutElement? Begin(GameObject? go, float from, float to, float duration, float delay) =>
        Begin<kTweenLayoutElement>(go, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, factor);

    private void Resize(LayoutElement element, float size)
    {
        switch (tweenType)
        {
            case Element.MinWidth: element.MinWidth = size; break;
            case Element.MinHeight: element.MinHeight = size; break;
            case Element.PreferredWidth: element.PreferredWidth = size; break;
            case Element.PreferredHeight: element.PreferredHeight = size; break;
            case Element.FlexibleWidth: element.FlexibleWidth = size; break;
            case Element.FlexibleHeight: element.FlexibleHeight = size; break;
        }
    }
}
