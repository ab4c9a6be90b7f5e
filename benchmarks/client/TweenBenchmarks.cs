/*
 * Counts the bytes that a world step allocates while tweens and actions run; the limit is zero.
 * BeginTween makes five kinds of tween in turn, and Dance builds the sequence that an action
 * repeats.
 */
using Kinetra;
using Ludo.UI;
using static Praxon.Action;

namespace Praxon.Benchmarks;

/// <summary>What running tweens and actions cost a frame.</summary>
internal static class TweenBenchmarks
{
    private const int Count = 1000;

    [Benchmark]
    public static IEnumerable<Target> SteadyMotion()
    {
        using var world = new WorldTest();
        for (var i = 0; i < Count; i++)
        {
            // As 5 and 34 share no factor, the 1,000 tweens meet all 170 pairs of tween kind and
            // easing value.
            var tween = BeginTween(WorldTest.Add<Image>().GameObject, i);
            (tween.style, tween.method) = (kTweener.Style.PingPong, (EaseType)(i % 34));
            WorldTest.Add<SpriteRenderer>().GameObject.AddComponent<Action>().RunAction(new Repeat(Dance(), -1));
        }

        yield return Target.Count(
            "A frame of 1,000 tweens and 1,000 actions", Measure.Bytes(() => world.Step()), 0, "bytes");
    }

    private static kTweener BeginTween(GameObject on, int kind) => (kind % 5) switch
    {
        0 => kTweenPosition.Begin(on, Vector3.Zero, Vector3.One, 1, 0)!,
        1 => kTweenRotation.Begin(on, Vector3.Zero, Vector3.One, 1, 0)!,
        2 => kTweenAlpha.Begin(on, 0, 1, 1, 0)!,
        3 => kTweenAlphaCanvasGroup.Begin(on, 0, 1, 1, 0)!,
        _ => kTweenColor.Begin(on, Color.White, Color.Black, 1, 0)!,
    };

    /// <summary>
    /// The steps are short, so the counted frames include changes from one step to the next. The
    /// callback captures nothing and so needs no closure.
    /// </summary>
    private static Sequence Dance() => new(
        new Spawn(new MoveTo(0.1f, Vector3.One), new RotateBy(0.1f, Vector3.One), new FadeOut(0.1f)),
        new Shake(0.1f, 0.02f, 1, 1),
        new Blink(0.1f, 2),
        new CallFunc(static () => { }));
}
