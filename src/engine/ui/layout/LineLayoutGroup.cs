namespace Ludo.UI;

/// <summary>Lays its children out from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LineLayoutGroup(Axis.Horizontal);

/// <summary>Lays its children out from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LineLayoutGroup(Axis.Vertical);

/// <summary>
/// Lays its children out in one line. They keep their own sizes unless the group is told to control them.
/// </summary>
public abstract class LineLayoutGroup(Axis direction) : LayoutGroup
{
    [Saved] public float Spacing { get; set => Change(ref field, value); }

    /// <summary>The children get the widths that their layout elements ask for.</summary>
    [Saved] public bool ControlChildWidth { get; set => Change(ref field, value); }

    /// <summary>The children get the heights that their layout elements ask for.</summary>
    [Saved] public bool ControlChildHeight { get; set => Change(ref field, value); }

    /// <summary>The children are widened to fill the group.</summary>
    [Saved] public bool ExpandChildWidth { get; set => Change(ref field, value); }

    /// <summary>The children are heightened to fill the group.</summary>
    [Saved] public bool ExpandChildHeight { get; set => Change(ref field, value); }

    private protected override LayoutSize Measure(int axis)
    {
        var isAlong = axis == (int)direction;
        var gaps = isAlong ? Spacing * Math.Max(Members.Count - 1, 0) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var member in Members)
        {
            var (min, preferred, flexible) = WishOf(member, axis);
            var wish = new Vector3(min, preferred, flexible);
            total = isAlong ? total + wish : Vector3.Max(total, wish);
        }
        return new(total.X, total.Y, total.Z);
    }

    private protected override void Arrange(int axis)
    {
        if (axis == (int)direction) ArrangeAlong(axis);
        else ArrangeAcross(axis);
    }

    // All get their least, then grow together to what they prefer; the flexible share out what is left.
    private void ArrangeAlong(int axis)
    {
        var (total, room) = (Measure(axis), Room.Along(axis));
        var growth = total.Preferred > total.Min
            ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1)
            : 0;
        var spare = total.Flexible > 0 ? Math.Max(room - total.Preferred, 0) : 0;
        var start = Aligned(float.Lerp(total.Min, total.Preferred, growth) + spare, axis);
        for (var i = 0; i < Members.Count; i++)
        {
            var (member, wish) = (Members[i], WishOf(Members[i], axis));
            var length = float.Lerp(wish.Min, wish.Preferred, growth)
                + (spare > 0 ? spare * wish.Flexible / total.Flexible : 0);
            Place(member, axis, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        for (var i = 0; i < Members.Count; i++)
        {
            var (member, wish) = (Members[i], WishOf(Members[i], axis));
            var room = Room.Along(axis);
            var length = Math.Max(wish.Min, wish.Flexible > 0 ? room : Math.Min(wish.Preferred, room));
            Place(member, axis, Aligned(length, axis), length);
        }
    }

    private LayoutSize WishOf(RectTransform member, int axis)
    {
        var (controls, expands) =
            axis == 0 ? (ControlChildWidth, ExpandChildWidth) : (ControlChildHeight, ExpandChildHeight);
        if (!controls && !expands) return new(member.Size.Along(axis), member.Size.Along(axis), 0);

        var wish = LayoutSize.Of(member, (Axis)axis);
        return expands ? wish with { Flexible = Math.Max(wish.Flexible, 1) } : wish;
    }
}
