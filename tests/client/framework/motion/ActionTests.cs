/*
 * Runs motion actions on the scheduler of a PraxonBehaviour and checks where its object ends up
 * after frames of known length. A test hands an action to RunAction or Schedule, steps the frames,
 * then compares the transform, the materials or the calls list that Note's callbacks fill. Many of
 * the expected values depend on the exact frame times, so changing a Step changes the result.
 */
using static Praxon.Action;

namespace Praxon.Tests;

public class ActionTests : WorldTest
{
    private readonly Action scheduler;
    private readonly List<string> calls = [];

    public ActionTests() => scheduler = Add<PraxonBehaviour>().action;

    private Transform Body => scheduler.Transform;

    [Fact]
    public void ASequenceHandsLeftOverTimeOnWithinTheFrame()
    {
        scheduler.RunAction(
            new Sequence(new MoveBy(1, new(1, 0, 0)), Note("a"), Note("b"), new MoveBy(1, new(0, 1, 0))));
        // Four frames make 1.2 s. The first move takes 1 s, and the remaining 0.2 s passes through
        // both notes into the second move, all in the fourth frame.
        Step(4, 0.3);
        Near(new(1, 0.2f, 0), Body.Position);
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void ASpawnLastsAsLongAsItsLongestChildAndStopsEachAsItEnds()
    {
        var spawn = new Spawn(new Shake(0.5f, 0.1f, -3, 3), new ScaleBy(1, 1));
        scheduler.RunAction(spawn);
        Step(1, 0.25);
        // The upper bound lies just over 3√2 ≈ 4.243, an offset of 3 on two axes at once, and the
        // lower one rules out no movement.
        Assert.InRange(Body.Position.Length(), float.Epsilon, 4.25f);
        Step(2, 0.25);
        // At 0.75 s the shake is over and has put the position back, while the scaling keeps the
        // spawn alive.
        Assert.Equal((Vector3.Zero, false), (Body.Position, spawn.IsDone()));
        Step(1, 0.25);
        Assert.Equal((new Vector3(2), true), (Body.LocalScale, spawn.IsDone()));
    }

    [Fact]
    public void DestinationsHoldWhenAnActionIsStartedAgain()
    {
        // The distant parent makes local and world destinations differ.
        Body.SetParent(new GameObject { Transform = { Position = new(100, 0, 0) } }.Transform, keepWorldPose: false);
        var away = new Spawn(new MoveBy(0.1f, new(5, 0, 0)), new RotateBy(0.1f, new(0, 0, 30)), new ScaleBy(0.1f, 3));
        var back = new Spawn(
            new MoveTo(0.1f, Vector3.One, Space.Self), new RotateTo(0.1f, new(0, 0, 10)), new ScaleTo(0.1f, 2));
        // The way back starts at (5, 0, 0) in the first round and at (6, 1, 1) in later ones, and
        // must end at (1, 1, 1) each time.
        var repeat = new Repeat(new Sequence(away, back), 3);
        scheduler.RunAction(repeat);
        StepUntil(repeat.IsDone);
        Near(Vector3.One, Body.LocalPosition);
        Near(new(0, 0, 10), Body.EulerAngles);
        Near(new(2), Body.LocalScale);
    }

    [Fact]
    public void ASwingTurnsByItsWholeAngleWhateverTheFrames()
    {
        scheduler.RunAction(new RotateAround(1, Vector3.UnitX, new(0, 0, 2), 90));
        // Eight frames make 1.04 s. Without a stop at the end the turn would reach 93.6 degrees.
        Step(8, 0.13);
        Near(new(1, -1, 0), Body.Position);
        Near(new(0, 0, 90), Body.EulerAngles);
    }

    [Fact]
    public void AScheduleRunsOnScaledTimeAndMayEndItself()
    {
        Time.Scale = 0.5f;
        ActionBase? schedule = null;
        schedule = scheduler.Schedule(0.3f, () =>
        {
            calls.Add($"frame {Time.FrameCount}");
            if (calls.Count == 2) scheduler.UnSchedule(schedule);
        });
        scheduler.RunAction(new Repeat(Note("never"), 0));
        Step(20, 0.25);
        // A frame adds 0.125 s of scaled time, so 0.3 s is passed in frame 3, at 0.375 s. The
        // excess isn't carried over, or the second call would come in frame 5.
        Assert.Equal(["frame 3", "frame 6"], calls);
    }

    [Fact]
    public void AClearDuringTheWalkDropsWhatWasQueuedOnEitherSideOfIt()
    {
        scheduler.ScheduleOnce(0, () =>
        {
            scheduler.RunAction(Note("before"));
            scheduler.ClearAllActions();
            scheduler.RunAction(Note("after"));
        });
        // This schedule is already part of the walk when the clear comes, so it runs once and is
        // then gone.
        scheduler.Schedule(0, () => calls.Add("same walk"));
        Step(3);
        Assert.Equal(["same walk"], calls);
    }

    [Fact]
    public void ACallbackThatThrowsHoldsUpNothing()
    {
        scheduler.RunAction(new Sequence(new CallFunc(() => throw new InvalidOperationException()), Note("next")));
        Step();
        scheduler.RunAction(Note("later"));
        Step();
        Assert.Equal(["next", "later"], calls);
        Assert.Single(Exceptions);
    }

    [Fact]
    public void ColoursChangeOnTheOwnMaterialsOfActiveRenderers()
    {
        var (shown, hidden) = (Add<SpriteRenderer>(parent: Body), Add<SpriteRenderer>(parent: Body));
        hidden.GameObject.SetActive(false);
        // ColorBy would take red to 1.5 and blue to -1, but both are held within 0 and 1. The
        // third frame is halfway through the fade, hence alpha 0.5.
        scheduler.RunAction(new Sequence(
            new ColorTo(0.25f, new(0.5f, 0.5f, 0)), new ColorBy(0.25f, new(1, -0.25f, -1, 0)), new FadeOut(0.5f)));
        Step(3, 0.25);
        Assert.Equal(new Color(1, 0.25f, 0, 0.5f), shown.Material.Color);
        Assert.Equal((Color.White, Color.White), (hidden.Material.Color, Material.Default.Color));
    }

    [Theory]
    [InlineData(2u, "--+--++")]
    [InlineData(0u, "------+")]
    public void ABlinkShowsInEachSecondHalfAndRestores(uint count, string expected)
    {
        var renderer = Add<SpriteRenderer>(parent: Body);
        scheduler.RunAction(new Blink(1, count));
        // The frames end at 0.1, 0.2, 0.4, 0.6, 0.7, 0.9 and 1.1 s. Two blinks last 0.5 s each, so
        // the renderer shows from 0.25 and from 0.75 s. With no blinks it stays hidden until the
        // end restores it.
        foreach (var frameTime in (double[])[0.1, 0.1, 0.2, 0.2, 0.1, 0.2, 0.2])
        {
            Step(1, frameTime);
            calls.Add(renderer.Enabled ? "+" : "-");
        }
        Assert.Equal(expected, string.Concat(calls));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    private CallFunc Note(string call) => new(() => calls.Add(call));
}
