/*
 * Computes single points on easing curves: v is the elapsed share, and the result is start plus
 * some share of the change. The methods hold no state and keep one signature, because
 * EasingFromType reaches them through a table of delegates. At v 0 they give start and at v 1 end,
 * up to rounding, except for the exponential ones. None clamps v, so a value outside 0 to 1 gives
 * a point beyond the curve, or may give NaN from the circular ones.
 */
namespace Kinetra;

// c is the change from start to end; w, for the curves in and out, twice the value.
public static partial class EaseManager
{
    internal static float easeInQuad(float start, float end, float v) => (end - start) * v * v + start;

    /// <summary>
    /// v * (v - 2) runs from 0 down to -1, and the minus sign turns it into a rise: v 0.5 gives 0.5
    /// * 1.5 = 0.75 of the change.
    /// </summary>
    internal static float easeOutQuad(float start, float end, float v) => -(end - start) * v * (v - 2) + start;

    internal static float easeInOutQuad(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        if (w < 1) return c / 2 * w * w + start;
        // At u 0 the bracket is -1, which gives half the change, so the two halves meet. v 0.75
        // has u 0.5 and gives 0.875 of the change.
        var u = w - 1;
        return -c / 2 * (u * (u - 2) - 1) + start;
    }

    internal static float easeInCubic(float start, float end, float v) => (end - start) * v * v * v + start;

    internal static float easeOutCubic(float start, float end, float v)
    {
        var u = v - 1;
        return (end - start) * (u * u * u + 1) + start;
    }

    internal static float easeInOutCubic(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        if (w < 1) return c / 2 * w * w * w + start;
        // u runs from -1 to 0 here, so the bracket rises from 1 to 2: v 0.75 has u -0.5 and gives
        // 1.875 / 2 = 0.9375 of the change.
        var u = w - 2;
        return c / 2 * (u * u * u + 2) + start;
    }

    internal static float easeInQuart(float start, float end, float v) => (end - start) * v * v * v * v + start;

    internal static float easeOutQuart(float start, float end, float v)
    {
        var u = v - 1;
        // An even power drops the sign of u and falls from 1 to 0, hence the minus sign, which the
        // odd powers do not need.
        return -(end - start) * (u * u * u * u - 1) + start;
    }

    internal static float easeInOutQuart(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        if (w < 1) return c / 2 * w * w * w * w + start;
        var u = w - 2;
        return -c / 2 * (u * u * u * u - 2) + start;
    }

    internal static float easeInQuint(float start, float end, float v) => (end - start) * v * v * v * v * v + start;

    internal static float easeOutQuint(float start, float end, float v)
    {
        var u = v - 1;
        return (end - start) * (u * u * u * u * u + 1) + start;
    }

    internal static float easeInOutQuint(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        if (w < 1) return c / 2 * w * w * w * w * w + start;
        var u = w - 2;
        return c / 2 * (u * u * u * u * u + 2) + start;
    }

    internal static float easeInSine(float start, float end, float v)
    {
        var c = end - start;
        return c - c * MathF.Cos(v * MathF.PI / 2) + start;
    }

    internal static float easeOutSine(float start, float end, float v) =>
        (end - start) * MathF.Sin(v * MathF.PI / 2) + start;

    internal static float easeInOutSine(float start, float end, float v) =>
        -(end - start) / 2 * (MathF.Cos(MathF.PI * v) - 1) + start;

    /// <summary>Begins at 1/1024 of the way, not at start.</summary>
    internal static float easeInExpo(float start, float end, float v) => (end - start) * Exp2(10 * (v - 1)) + start;

    /// <summary>Ends 1/1024 short of the end.</summary>
    internal static float easeOutExpo(float start, float end, float v) => (end - start) * (1 - Exp2(-10 * v)) + start;

    /// <summary>
    /// Misses start and end by 1/2048 of the change, half as much as the curves in and out alone,
    /// while both halves give exactly half the change at w 1.
    /// </summary>
    internal static float easeInOutExpo(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        if (w < 1) return c / 2 * Exp2(10 * (w - 1)) + start;
        return c / 2 * (2 - Exp2(-10 * (w - 1))) + start;
    }

    internal static float easeInCirc(float start, float end, float v) =>
        -(end - start) * (MathF.Sqrt(1 - v * v) - 1) + start;

    internal static float easeOutCirc(float start, float end, float v)
    {
        var u = v - 1;
        return (end - start) * MathF.Sqrt(1 - u * u) + start;
    }

    internal static float easeInOutCirc(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        if (w < 1) return -c / 2 * (MathF.Sqrt(1 - w * w) - 1) + start;
        var u = w - 2;
        return c / 2 * (MathF.Sqrt(1 - u * u) + 1) + start;
    }

    internal static float easeInBounce(float start, float end, float v)
    {
        var c = end - start;
        // Runs the bounce backwards from the far end. It passes 0 as start so that the offset is
        // added once, here.
        return c - easeOutBounce(0, c, 1 - v) + start;
    }

    /// <summary>A drop and three ever lower hops.</summary>
    internal static float easeOutBounce(float start, float end, float v)
    {
        var c = end - start;
        // 7.5625 is 2.75 squared, so the drop covers the full change just at v 1 / 2.75. The later
        // arcs touch it again at their break points: at 2 / 2.75, Hop gives 0.25, and 0.75 makes
        // it 1.
        if (v < 1 / 2.75f) return c * 7.5625f * v * v + start;
        if (v < 2 / 2.75f) return c * (Hop(v - 1.5f / 2.75f) + 0.75f) + start;
        // The one break point that is compared in double precision.
        if (v < 2.5 / 2.75) return c * (Hop(v - 2.25f / 2.75f) + 0.9375f) + start;
        return c * (Hop(v - 2.625f / 2.75f) + 0.984375f) + start;

        static float Hop(float u) => 7.5625f * u * u;
    }

    internal static float easeInOutBounce(float start, float end, float v)
    {
        var c = end - start;
        // Each half is a whole bounce at double speed and half height: v 0.25 takes the bounce at
        // 0.5, 0.765625, and gives (1 - 0.765625) / 2, about 0.117 of the change.
        if (v < 0.5f) return (c - easeOutBounce(0, c, 1 - 2 * v)) * 0.5f + start;
        return easeOutBounce(0, c, 2 * v - 1) * 0.5f + c * 0.5f + start;
    }

    /// <summary>
    /// The bracket is negative until v is about 0.63 (1.70158 / 2.70158), so the curve first backs
    /// away from start, by about 10 percent of the change near v 0.42.
    /// </summary>
    internal static float easeInBack(float start, float end, float v) =>
        (end - start) * v * v * ((Overshoot + 1) * v - Overshoot) + start;

    internal static float easeOutBack(float start, float end, float v)
    {
        var u = v - 1;
        return (end - start) * (u * u * ((Overshoot + 1) * u + Overshoot) + 1) + start;
    }

    /// <summary>With a wider overshoot, which halving would otherwise shrink.</summary>
    internal static float easeInOutBack(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        // The wide constant makes the full shape dip by about 20 percent, which the halving brings
        // back to about 10.
        if (w < 1) return c / 2 * w * w * ((WideOvershoot + 1) * w - WideOvershoot) + start;
        var u = w - 2;
        return c / 2 * (u * u * ((WideOvershoot + 1) * u + WideOvershoot) + 2) + start;
    }

    internal static float easeInElastic(float start, float end, float v)
    {
        // The formula would give a point 1/2048 of the change before start here, as the swing has
        // not died away completely.
        if (v == 0) return start;
        if (v == 1) return end;
        var u = v - 1;
        return -(end - start) * Exp2(10 * u) * ElasticSwing(u) + start;
    }

    internal static float easeOutElastic(float start, float end, float v)
    {
        if (v == 0) return start;
        // Without this the last point would lie 1/2048 of the change beyond the end.
        if (v == 1) return end;
        var c = end - start;
        return c * Exp2(-10 * v) * ElasticSwing(v) + c + start;
    }

    internal static float easeInOutElastic(float start, float end, float v)
    {
        float c = end - start, w = 2 * v;
        if (v == 0) return start;
        if (w == 2) return end;
        // u runs from -1 to 1 about the middle. The swing is -1 at u 0, so both branches come to
        // half the change there.
        var u = w - 1;
        if (w < 1) return -0.5f * c * Exp2(10 * u) * ElasticSwing(u) + start;
        return 0.5f * c * Exp2(-10 * u) * ElasticSwing(u) + c + start;
    }
}
