/*
 * Builds easing curves from shapes that are types, not objects: a struct is passed as the type
 * argument T, and its static At is called without an instance. In, Out and InOut turn v into a
 * share of the way, and Mix scales that share to start and end. The turning relies on At giving 1
 * at 1.
 */
namespace Kinetra;

// A family of curves is one shape, which eases in from 0 to 1. Turned half round it eases out; both, halved, in and
// out.
public static partial class EaseManager
{
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    private interface IShape
    {
        static abstract float At(float v);
    }

    private static float In<T>(float start, float end, float v) where T : IShape => Mix(start, end, T.At(v));

    /// <summary>
    /// Reverses both time and value: for Quad, v 0.5 gives 1 - 0.25 = 0.75.
    /// </summary>
    private static float Out<T>(float start, float end, float v) where T : IShape => Mix(start, end, 1 - T.At(1 - v));

    /// <summary>
    /// The halves meet at 0.5 because At(1) is 1. For Quad, v 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut<T>(float start, float end, float v) where T : IShape =>
        Mix(start, end, v < 0.5f ? T.At(2 * v) / 2 : 1 - T.At(2 - 2 * v) / 2);

    /// <summary>
    /// The share is not clamped, so shapes that leave 0 to 1, such as Back, can pass start or end.
    /// </summary>
    private static float Mix(float start, float end, float share) => start + (end - start) * share;

    /// <summary>
    /// Negative until v reaches overshoot / (overshoot + 1), about 0.63 for 1.70158.
    /// </summary>
    private static float Backwards(float v, float overshoot) => v * v * ((overshoot + 1) * v - overshoot);

    private struct Quad : IShape { public static float At(float v) => v * v; }

    private struct Cubic : IShape { public static float At(float v) => v * v * v; }

    private struct Quart : IShape { public static float At(float v) => v * v * v * v; }

    private struct Quint : IShape { public static float At(float v) => v * v * v * v * v; }

    private struct Sine : IShape { public static float At(float v) => 1 - float.CosPi(v / 2); }

    /// <summary>Begins at 1/1024, not at 0.</summary>
    private struct Expo : IShape { public static float At(float v) => float.Exp2(10 * (v - 1)); }

    private struct Circ : IShape { public static float At(float v) => 1 - MathF.Sqrt(1 - v * v); }

    private struct Back : IShape { public static float At(float v) => Backwards(v, Overshoot); }

    /// <summary>For in and out, where halving would shrink the overshoot.</summary>
    private struct WideBack : IShape { public static float At(float v) => Backwards(v, Overshoot * 1.525f); }

    private struct Elastic : IShape
    {
        /// <summary>
        /// At 0 the formula would leave -1/2048, so both ends are returned as they are.
        /// </summary>
        public static float At(float v) => v is 0 or 1
            ? v
            : -float.Exp2(10 * (v - 1)) * MathF.Sin((v - 1 - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod);
    }

    private struct Bounce : IShape
    {
        /// <summary>
        /// Out turns this round once more and so gets Fall(v) itself.
        /// </summary>
        public static float At(float v) => 1 - Fall(1 - v);

        /// <summary>A drop and three ever lower hops.</summary>
        private static float Fall(float v) => v switch
        {
            < 1 / 2.75f => Arc(v, 0, 0),
            < 2 / 2.75f => Arc(v, 1.5f / 2.75f, 0.75f),
            _ when v < 2.5 / 2.75 => Arc(v, 2.25f / 2.75f, 0.9375f),
            _ => Arc(v, 2.625f / 2.75f, 0.984375f),
        };

        /// <summary>
        /// A parabola with its lowest value, peak, at peakAt. As 7.5625 is 2.75 squared, a distance
        /// of 0.5 / 2.75 adds 0.25.
        /// </summary>
        private static float Arc(float v, float peakAt, float peak) => 7.5625f * (v - peakAt) * (v - peakAt) + peak;
    }
}
