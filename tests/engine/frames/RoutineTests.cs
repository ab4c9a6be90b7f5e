/*
 * Checks how long routines wait, what ends them, and how delayed calls and fixed steps follow the
 * clock. Yielding builds a routine body from a list of waits, and FramesOf runs one on the shared
 * owner and counts the frames until it is done. One second is 60 frames here unless the time scale
 * changes it.
 */
namespace Ludo.Tests;

public class RoutineTests : WorldTest
{
    private readonly Component owner;

    public RoutineTests() => owner = Add<Transform>();

    /// <summary>
    /// An exception among the waits is thrown, not yielded. The finally block logs whenever a
    /// started body ends or is disposed, so each "left" counts one body that was closed.
    /// </summary>
    private static IEnumerator Yielding(params object?[] waits)
    {
        try
        {
            foreach (var wait in waits) yield return wait is Exception failure ? throw failure : wait;
        }
        finally
        {
            Debug.Log("left");
        }
    }

    private int FramesOf(IEnumerator body)
    {
        var (routine, start) = (owner.StartRoutine(body), Time.FrameCount);
        StepUntil(() => routine.IsDone);
        return Time.FrameCount - start;
    }

    [Fact]
    public void EachKindOfWaitTakesItsTime()
    {
        // Finished bodies nest without costing a frame, while null and a plain value such as 0
        // cost one each. The end of a frame falls within the frame already reached.
        Assert.Equal(0, FramesOf(Yielding(Yielding(), Yielding())));
        Assert.Equal(3, FramesOf(Yielding(null, Yielding(null, 0))));
        Assert.Equal(1, FramesOf(Yielding(null, new WaitForEndOfFrame())));
        Assert.Equal(2, FramesOf(Yielding(owner.StartRoutine(Yielding(null, null)))));

        var second = new WaitForSeconds(1);
        // One wait object is used twice, so it must start afresh each time.
        Assert.Equal(120, FramesOf(Yielding(second, second)));
        Time.Scale = 0.5f;
        Assert.Equal(120, FramesOf(Yielding(second)));
        Assert.Equal(60, FramesOf(Yielding(new WaitForSeconds(1, unscaled: true))));
    }

    [Fact]
    public void ARoutineOutlivesDisablingButNotItsObjectGoingInactive()
    {
        var routine = owner.StartRoutine(Yielding(Yielding(new WaitUntil(() => false))));
        owner.Enabled = false;
        Step();
        Assert.False(routine.IsDone);

        owner.GameObject.SetActive(false);
        Assert.True(routine.IsDone);
        // Both the outer body and the nested one are closed.
        Assert.Equal(["left", "left"], Log);
    }

    [Fact]
    public void AnExceptionEndsItsRoutineAndNoOther()
    {
        owner.StartRoutine(Yielding(Yielding(null, new IOException("broken")), new WaitUntil(() => false)));
        Assert.Equal(2, FramesOf(Yielding(null, null)));
        Assert.Equal(["IOException: broken"], Exceptions);
        // The failure closes the inner and the outer body, and the other routine's normal end
        // makes three.
        Assert.Equal(3, Log.Count(line => line == "left"));
    }

    [Fact]
    public void DelayedCallsComeOnTimeUnlessTheirOwnerIsGone()
    {
        var doomed = Add<Transform>();
        doomed.CallLater(() => Debug.Log("never"), 1);
        owner.CallLater(() => Debug.Log($"frame {Time.FrameCount}"), 1);
        LudoObject.Destroy(doomed.GameObject, delay: 0.5f);
        StepSeconds(2);
        Assert.Equal(["frame 60"], Log);
    }

    [Fact]
    public void AStallCostsABoundedNumberOfFixedSteps()
    {
        Add<Probe>("a");
        Step(frameTime: 0);
        Step(frameTime: 100);
        // Counts both frames: 100 seconds late, yet only 16 steps, while the unscaled time still
        // reports it all.
        Assert.Equal(16, Log.Count(line => line == "a:fixed"));
        Assert.Equal(100, Time.UnscaledDeltaTime);

        Time.Scale = float.PositiveInfinity;
        Step();
        // The log still holds those 16, so this asks for at least one more step and an end to
        // them.
        Assert.InRange(Log.Count(line => line == "a:fixed"), 17, 200);
    }
}
