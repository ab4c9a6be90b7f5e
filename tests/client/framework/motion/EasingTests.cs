/*
 * Holds the easing curves to known values in two ways: at five points within a small tolerance,
 * which checks their shape, and at three points exactly, which checks their rounding. Both go
 * through EaseManager.EasingFromType, which takes a start, an end, a share of the way and the type
 * of curve. The last two tests call single curves directly for shares outside the usual range and
 * for angles that cross the full circle.
 */
using Kinetra;
using static Kinetra.EaseType;

namespace Praxon.Tests;

/// <summary>
/// No test base is needed here, since the curves are static functions that get all they need as
/// arguments, without a world or frames.
/// </summary>
public class EasingTests
{
    // Worked out from each curve's own formula, and not from the shapes that the families share.
    [Theory]
    [InlineData(easeInQuad, 0, 0.04, 0.3025, 0.7225, 1)]
    [InlineData(easeOutQuad, 0, 0.36, 0.7975, 0.9775, 1)]
    [InlineData(easeInOutQuad, 0, 0.08, 0.595, 0.955, 1)]
    [InlineData(easeInCubic, 0, 0.008, 0.1664, 0.6141, 1)]
    [InlineData(easeOutCubic, 0, 0.488, 0.9089, 0.9966, 1)]
    [InlineData(easeInOutCubic, 0, 0.032, 0.6355, 0.9865, 1)]
    [InlineData(easeInQuart, 0, 0.0016, 0.0915, 0.522, 1)]
    [InlineData(easeOutQuart, 0, 0.5904, 0.959, 0.9995, 1)]
    [InlineData(easeInOutQuart, 0, 0.0128, 0.672, 0.996, 1)]
    [InlineData(easeInQuint, 0, 0.0003, 0.0503, 0.4437, 1)]
    [InlineData(easeOutQuint, 0, 0.6723, 0.9815, 0.9999, 1)]
    [InlineData(easeInOutQuint, 0, 0.0051, 0.7048, 0.9988, 1)]
    [InlineData(easeInSine, 0, 0.0489, 0.3506, 0.7666, 1)]
    [InlineData(easeOutSine, 0, 0.309, 0.7604, 0.9724, 1)]
    [InlineData(easeInOutSine, 0, 0.0955, 0.5782, 0.9455, 1)]
    [InlineData(easeInExpo, 0.001, 0.0039, 0.0442, 0.3536, 1)]
    [InlineData(easeOutExpo, 0, 0.75, 0.9779, 0.9972, 0.999)]
    [InlineData(easeInOutExpo, 0.0005, 0.0078, 0.75, 0.9961, 0.9995)]
    [InlineData(easeInCirc, 0, 0.0202, 0.1648, 0.4732, 1)]
    [InlineData(easeOutCirc, 0, 0.6, 0.893, 0.9887, 1)]
    [InlineData(easeInOutCirc, 0, 0.0417, 0.7179, 0.977, 1)]
    [InlineData(linear, 0, 0.2, 0.55, 0.85, 1)]
    [InlineData(spring, 0, 0.5573, 1.0794, 0.9849, 1)]
    [InlineData(easeInBounce, 0, 0.06, 0.1811, 0.8298, 1)]
    [InlineData(easeOutBounce, 0, 0.3025, 0.7502, 0.9452, 1)]
    [InlineData(easeInOutBounce, 0, 0.1138, 0.5378, 0.9653, 1)]
    [InlineData(easeInBack, 0, -0.0465, -0.0653, 0.4297, 1)]
    [InlineData(easeOutBack, 0, 0.7058, 1.0984, 1.0292, 1)]
    [InlineData(easeInOutBack, 0, -0.0926, 0.7406, 1.0682, 1)]
    [InlineData(easeInElastic, 0, -0.002, -0.0442, -0.3536, 1)]
    [InlineData(easeOutElastic, 0, 1.125, 0.989, 0.9986, 1)]
    [InlineData(easeInOutElastic, 0, 0.0078, 1.125, 1.002, 1)]
    [InlineData(punch, 0, 0.2, 0.55, 0.85, 1)]
    [InlineData((EaseType)99, 0, 0.2, 0.55, 0.85, 1)]
    public void EachCurvePassesThroughItsPoints(EaseType type, double p0, double p1, double p2, double p3, double p4)
    {
        // The range falls from 10 to 6, so a curve that mixes up start and end, or takes the end
        // for the distance, is caught. For easeInQuad at 0.2 the share is 0.04 and the value 10 -
        // 0.16 = 9.84. Shares are rounded to four places, which can shift a value by 0.0002 and
        // stays within the tolerance. The exponential curves miss an end by about 0.001, and punch
        // and an unknown type give the linear value.
        foreach (var (at, share) in ((float[])[0, 0.2f, 0.55f, 0.85f, 1]).Zip([p0, p1, p2, p3, p4]))
            Assert.Equal(10 - 4 * share, EaseManager.EasingFromType(10, 6, at, type), 5e-4);
    }

    // Each formula evaluated by hand in 32-bit floats, one rounding an operation, in the order in which it reads.
    [Theory]
    [InlineData(easeInQuad, 0.49166006f, 0.8209401f, 1.51086f)]
    [InlineData(easeOutQuad, 1.14434f, 1.4870601f, 1.69314f)]
    [InlineData(easeInOutQuad, 0.68332005f, 1.2741201f, 1.6862803f)]
    [InlineData(easeInCubic, 0.37091422f, 0.6177735f, 1.4260998f)]
    [InlineData(easeOutCubic, 1.3499343f, 1.6169534f, 1.6995199f)]
    [InlineData(easeInOutCubic, 0.5836569f, 1.3678138f, 1.6980793f)]
    [InlineData(easeInQuart, 0.32623827f, 0.49384183f, 1.3472729f)]
    [InlineData(easeOutQuart, 1.4794586f, 1.6676118f, 1.6999664f)]
    [InlineData(easeInOutQuart, 0.5099061f, 1.4408948f, 1.6997311f)]
    [InlineData(easeInQuint, 0.30970818f, 0.41824353f, 1.2739637f)]
    [InlineData(easeOutQuint, 1.561059f, 1.6873686f, 1.6999977f)]
    [InlineData(easeInOutQuint, 0.45533052f, 1.4978979f, 1.6999624f)]
    [InlineData(easeInSine, 0.52986974f, 0.8949927f, 1.5463719f)]
    [InlineData(easeOutSine, 1.0686319f, 1.4454098f, 1.6915455f)]
    [InlineData(easeInOutSine, 0.72199655f, 1.2371166f, 1.6831417f)]
    [InlineData(easeInExpo, 0.31776804f, 0.3937802f, 1.1618011f)]
    [InlineData(easeOutExpo, 1.5922749f, 1.67959f, 1.6977792f)]
    [InlineData(easeInOutExpo, 0.41545695f, 1.5476539f, 1.6981962f)]
    [InlineData(easeInCirc, 0.3993556f, 0.59063804f, 1.1854167f)]
    [InlineData(easeOutCirc, 1.3872333f, 1.5891409f, 1.6965659f)]
    [InlineData(easeInOutCirc, 0.5291753f, 1.4380457f, 1.6931062f)]
    [InlineData(easeInBounce, 0.5743213f, 0.39414114f, 1.6481214f)]
    [InlineData(easeOutBounce, 1.6759288f, 1.3941088f, 1.6845038f)]
    [InlineData(easeInOutBounce, 0.64214253f, 1.2562177f, 1.6655076f)]
    [InlineData(easeInBack, 0.16545555f, 0.27206922f, 1.2818737f)]
    [InlineData(easeOutBack, 1.6997693f, 1.8379776f, 1.7103758f)]
    [InlineData(easeInOutBack, 0.32503986f, 1.6109402f, 1.7286973f)]
    [InlineData(easeInElastic, 0.31437466f, 0.2710204f, 0.39008278f)]
    [InlineData(easeOutElastic, 1.6887398f, 1.6800361f, 1.6982033f)]
    [InlineData(easeInOutElastic, 0.37725574f, 1.7159245f, 1.6987929f)]
    public void EachCurveRoundsAsItsFormulaReads(EaseType type, float at037, float at061, float at093)
    {
        // The comparison has no tolerance, so regrouping a product or computing in double can fail
        // this test even where the curve looks the same. For easeInQuad at 0.37 the sum is 1.4 *
        // 0.37 * 0.37 + 0.3 = 0.49166, and the further digits in the table come from float
        // rounding. One point lies below the middle and two above it, so both halves of the in-out
        // curves are covered. Linear, spring and punch have no exact values here.
        foreach (var (at, value) in ((float[])[0.37f, 0.61f, 0.93f]).Zip([at037, at061, at093]))
            Assert.Equal(value, EaseManager.EasingFromType(0.3f, 1.7f, at, type));
    }

    /// <summary>
    /// At a share of 1.5 linear stops at the end value, while easeInQuad runs on to 1.5 * 1.5 =
    /// 2.25, so a caller that must not overshoot has to limit the share itself. The bounce has to
    /// give exactly 1 at its end, with no rounding left over.
    /// </summary>
    [Fact]
    public void OnlyALinearValueIsClampedAndABounceLandsExactly() => Assert.Equal(
        [1, 2.25f, 1],
        [EaseManager.linear(0, 1, 1.5f), EaseManager.easeInQuad(0, 1, 1.5f), EaseManager.easeOutBounce(0, 1, 1)]);

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up, so halfway is 360, which is not wrapped to 0.
    /// From 10 to 350 it is 20 degrees down, which gives 0. A plain average would give 180 for
    /// both. From 10 to 90 the short way is the direct one.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 360)]
    [InlineData(10, 350, 0)]
    [InlineData(10, 90, 50)]
    public void AnglesMeetTheShortWayRound(float start, float end, float halfway) =>
        Assert.Equal(halfway, EaseManager.clerp(start, end, 0.5f));
}
