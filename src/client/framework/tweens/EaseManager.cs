namespace Kinetra;

/// <summary>
/// The easing curves, each taking a value from 0 to 1 to a point between, or a little beyond, start and end.
/// </summary>
[LuaBound]
public static partial class EaseManager
{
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

    internal static float easeInQuad(float start, float end, float value) => In<Quad>(start, end, value);
    internal static float easeOutQuad(float start, float end, float value) => Out<Quad>(start, end, value);
    internal static float easeInOutQuad(float start, float end, float value) => InOut<Quad>(start, end, value);

    internal static float easeInCubic(float start, float end, float value) => In<Cubic>(start, end, value);
    internal static float easeOutCubic(float start, float end, float value) => Out<Cubic>(start, end, value);
    internal static float easeInOutCubic(float start, float end, float value) => InOut<Cubic>(start, end, value);

    internal static float easeInQuart(float start, float end, float value) => In<Quart>(start, end, value);
    internal static float easeOutQuart(float start, float end, float value) => Out<Quart>(start, end, value);
    internal static float easeInOutQuart(float start, float end, float value) => InOut<Quart>(start, end, value);

    internal static float easeInQuint(float start, float end, float value) => In<Quint>(start, end, value);
    internal static float easeOutQuint(float start, float end, float value) => Out<Quint>(start, end, value);
    internal static float easeInOutQuint(float start, float end, float value) => InOut<Quint>(start, end, value);

    internal static float easeInSine(float start, float end, float value) => In<Sine>(start, end, value);
    internal static float easeOutSine(float start, float end, float value) => Out<Sine>(start, end, value);
    internal static float easeInOutSine(float start, float end, float value) => InOut<Sine>(start, end, value);

    internal static float easeInExpo(float start, float end, float value) => In<Expo>(start, end, value);
    internal static float easeOutExpo(float start, float end, float value) => Out<Expo>(start, end, value);
    internal static float easeInOutExpo(float start, float end, float value) => InOut<Expo>(start, end, value);

    internal static float easeInCirc(float start, float end, float value) => In<Circ>(start, end, value);
    internal static float easeOutCirc(float start, float end, float value) => Out<Circ>(start, end, value);
    internal static float easeInOutCirc(float start, float end, float value) => InOut<Circ>(start, end, value);

    internal static float easeInBounce(float start, float end, float value) => In<Bounce>(start, end, value);
    internal static float easeOutBounce(float start, float end, float value) => Out<Bounce>(start, end, value);
    internal static float easeInOutBounce(float start, float end, float value) => InOut<Bounce>(start, end, value);

    internal static float easeInBack(float start, float end, float value) => In<Back>(start, end, value);
    internal static float easeOutBack(float start, float end, float value) => Out<Back>(start, end, value);
    internal static float easeInOutBack(float start, float end, float value) => InOut<WideBack>(start, end, value);

    internal static float easeInElastic(float start, float end, float value) => In<Elastic>(start, end, value);
    internal static float easeOutElastic(float start, float end, float value) => Out<Elastic>(start, end, value);
    internal static float easeInOutElastic(float start, float end, float value) => InOut<Elastic>(start, end, value);

    internal static float linear(float start, float end, float value) => Mix(start, end, Math.Clamp(value, 0, 1));

    internal static float spring(float start, float end, float value)
    {
        var u = Math.Clamp(value, 0, 1);
        var swing = MathF.Sin(u * MathF.PI * (0.2f + 2.5f * u * u * u)) * MathF.Pow(1 - u, 2.2f);
        return Mix(start, end, (swing + u) * (1 + 1.2f * (1 - u)));
    }

    /// <summary>A swing about 0 that dies away.</summary>
    internal static float punch(float amplitude, float value) =>
        value is 0 or 1 ? 0 : amplitude * float.Exp2(-10 * value) * MathF.Sin(value * MathF.Tau / ElasticPeriod);

    /// <summary>Between two angles in degrees, the short way round. The result is not wrapped.</summary>
    internal static float clerp(float start, float end, float value) => start + value * (end - start) switch
    {
        < -180 and var turn => turn + 360,
        > 180 and var turn => turn - 360,
        var turn => turn,
    };
}
