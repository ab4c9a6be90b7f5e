namespace Kinetra;

/// <summary>
/// The easing curves, each taking a value from 0 to 1 to a point between, or a little beyond, start and end.
/// </summary>
/// <remarks>
/// Each curve is its own formula, in 32-bit floats and in the order in which it reads: curves that share a shape would
/// round differently, and tweens written against these numbers would not land where they did.
/// </remarks>
[LuaBound]
public static partial class EaseManager
{
    private const float Overshoot = 1.70158f;
    private const float WideOvershoot = Overshoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticShift = ElasticPeriod / 4;

    // In the order of EaseType.
    private static readonly Func<float, float, float, float>[] Curves =
    [
        linear,
        easeInQuad, easeOutQuad, easeInOutQuad,
        easeInCubic, easeOutCubic, easeInOutCubic,
        easeInQuart, easeOutQuart, easeInOutQuart,
        easeInQuint, easeOutQuint, easeInOutQuint,
        easeInSine, easeOutSine, easeInOutSine,
        easeInExpo, easeOutExpo, easeInOutExpo,
        easeInCirc, easeOutCirc, easeInOutCirc,
        linear, spring,
        easeInBounce, easeOutBounce, easeInOutBounce,
        easeInBack, easeOutBack, easeInOutBack,
        easeInElastic, easeOutElastic, easeInOutElastic,
    ];

    /// <summary>Evaluates a curve. A type that names none of this form is linear.</summary>
    public static float EasingFromType(float start, float end, float t, EaseType type) =>
        Curves[(uint)type < Curves.Length ? (int)type : 0](start, end, t);

    internal static float linear(float start, float end, float value) =>
        start + (end - start) * Math.Clamp(value, 0, 1);

    internal static float spring(float start, float end, float value)
    {
        var u = Math.Clamp(value, 0, 1);
        var swing = MathF.Sin(u * MathF.PI * (0.2f + 2.5f * u * u * u)) * MathF.Pow(1 - u, 2.2f);
        return start + (end - start) * ((swing + u) * (1 + 1.2f * (1 - u)));
    }

    /// <summary>A swing about 0 that dies away.</summary>
    internal static float punch(float amplitude, float value) =>
        value is 0 or 1 ? 0 : amplitude * Exp2(-10 * value) * MathF.Sin(value * MathF.Tau / ElasticPeriod);

    /// <summary>Between two angles in degrees, the short way round. The result is not wrapped.</summary>
    internal static float clerp(float start, float end, float value) => (end - start) switch
    {
        < -180 => start + (end - start + 360) * value,
        > 180 => start - (360 - end + start) * value,
        var turn => start + turn * value,
    };

    private static float Exp2(float x) => MathF.Pow(2, x);

    /// <summary>The elastic curves' sine: one swing each <see cref="ElasticPeriod"/>, shifted by a quarter.</summary>
    private static float ElasticSwing(float u) => MathF.Sin((u - ElasticShift) * MathF.Tau / ElasticPeriod);
}
