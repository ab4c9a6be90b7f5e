/*
 * Checks when a tween moves, ends and reports its end, using a float tween whose value makes the
 * elapsed time readable: 8 units a second. The constructor starts that tween and counts its
 * finishes, and each test then changes settings and advances frames of a chosen length. Values
 * collects one reading per frame, so expected lists show the course of the tween and not just its
 * end.
 */
using Kinetra;

namespace Praxon.Tests;

public class TweenTimingTests : WorldTest
{
    private readonly kTweenFloat tween;
    private int finishes;

    /// <summary>A tween from 0 to 8 in a second, past its start and at rest.</summary>
    public TweenTimingTests()
    {
        tween = kTweenFloat.Begin(new GameObject(), 0, 8, 1, 0)!;
        tween.onFinished = new();
        tween.onFinished.AddListener(() => finishes++);
        // A frame of no length gets the start over with, so later frames count in full from value
        // 0.
        Step(1, 0);
    }

    /// <summary>
    /// A frame of 0.375 s adds 3. The third would reach 9: Once holds at 8, Loop wraps to 1 and
    /// PingPong turns back to 7.
    /// </summary>
    [Theory]
    [InlineData(kTweener.Style.Once, new float[] { 3, 6, 8, 8, 8, 8, 8 }, 1)]
    [InlineData(kTweener.Style.Loop, new float[] { 3, 6, 1, 4, 7, 2, 5 }, 0)]
    [InlineData(kTweener.Style.PingPong, new float[] { 3, 6, 7, 4, 1, 2, 5 }, 0)]
    public void TheStyleDecidesWhatFollowsTheEnd(kTweener.Style style, float[] expected, int expectedFinishes)
    {
        tween.style = style;
        Assert.Equal(expected, Values(7, 0.375));
        Assert.Equal((expectedFinishes, expectedFinishes == 0), (finishes, tween.Enabled));
    }

    [Fact]
    public void ATweenThatReachesItsEndExactlyFinishesAStepLater()
    {
        // Four quarters add up to exactly 1 in binary, so the end is reached but not passed, and
        // the finish waits for the next step.
        Step(4, 0.25);
        Assert.Equal((8, 0), (tween.value, finishes));
        Step();
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void TheDelayIsWaitedOutAgainAfterEachPauseOnTheChosenClock()
    {
        (tween.delay, tween.ignoreTimeScale, Time.Scale) = (0.25f, false, 0.5f);
        tween.ResetToBeginning();
        // At half speed a frame counts 0.125 s. Two frames use up the delay of 0.25 s, then each
        // adds 1.
        Assert.Equal([0, 0, 1, 2], Values(4, 0.25));
        tween.Enabled = false;
        // Toggle starts it again in the other direction, and the delay holds the value at 2 for
        // two more frames.
        tween.Toggle();
        Assert.Equal([2, 2, 1, 0], Values(4, 0.25));
    }

    [Fact]
    public void ACallbackThatPlaysItsTweenAgainIsNotCalledAgainButOneThatBeginsItAnewIs()
    {
        // The counting listener was added first, so finishes is already 1 on the first call. Begin
        // then reuses this tween for a run from 8 to 2, whose end gives the second and last call.
        tween.onFinished!.AddListener(() =>
        {
            tween.PlayForward();
            if (finishes == 1) kTweenFloat.Begin(tween.GameObject, 8, 2, 1, 0);
        });
        StepSeconds(3);
        Assert.Equal((2, 2, null), (finishes, tween.value, kTweener.current));
    }

    [Fact]
    public void TheFinishIsSentAsAMessageWithTheTween()
    {
        var listener = Add<Listener>();
        (tween.eventReceiver, tween.callWhenFinished) = (listener.GameObject, nameof(Listener.Ended));
        StepSeconds(1.1);
        Assert.Same(tween, listener.Heard);
    }

    [Fact]
    public void SkipModeShortensOnlyTheTweensThatAllowItAndForGood()
    {
        var skippable = kTweenScale.Begin(tween.GameObject, Vector3.Zero, Vector3.One, 2, 0, skip: true)!;
        kTweener.skipMode = true;
        Step(4);
        // The mode is static and would reach other tweens. Turning it off before the check also
        // shows that the shortened duration of 0.05 stays.
        kTweener.skipMode = false;
        Assert.Equal((false, 0.05f, true), (skippable.Enabled, skippable.duration, tween.Enabled));
    }

    [Fact]
    public void BeginReusesTheTweenOfGroup0AndWithoutADurationJumpsToTheEndInSilence()
    {
        Assert.Same(tween, kTweenFloat.Begin(tween.GameObject, 1, 2, 0, 0));
        Step(5);
        Assert.Equal((2, false, 0), (tween.value, tween.Enabled, finishes));

        // Out of group 0 the tween is no longer found by Begin, which has to add another.
        tween.tweenGroup = 1;
        Assert.NotSame(tween, kTweenFloat.Begin(tween.GameObject, 1, 2, 1, 0));

        LudoObject.DestroyImmediate(tween.GameObject);
        Assert.Null(kTweenFloat.Begin(tween.GameObject, 1, 2, 1, 0));
        Assert.Equal([$"Unable to add Kinetra.kTweenFloat to {tween.GameObject}"], Errors);
    }

    [Fact]
    public void ATemplatesCurveIsAppliedTwiceAndAnUnknownEasingChangesNothing()
    {
        // With end slopes 0 and 2 the curve is t squared. Applied twice, 0.5 becomes 0.25 and then
        // 0.0625, and 8 times that is 8/16.
        var squared = Spawn("kTweenFloat: {to: 8, animationCurve: [[0, 0], [1, 1, 2]]}").GetComponent<kTweenFloat>()!;
        squared.ChangeMethod("0");
        squared.ChangeMethod("EaseInQuad");
        squared.Sample(0.5f, false);
        Assert.Equal(8f / 16, squared.value, 1e-5f);
    }

    /// <summary>
    /// The spread runs the query at once, so the frames have passed when this returns.
    /// </summary>
    private List<float> Values(int frames, double frameTime) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            Step(1, frameTime);
            return tween.value;
        }),
    ];

    private sealed class Listener : Component
    {
        public kTweener? Heard { get; private set; }

        public void Ended(kTweener ended) => Heard = ended;
    }
}
