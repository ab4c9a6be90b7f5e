using System.Collections;

namespace Ludo;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs <paramref name="body"/> up to its first yield and goes on with it frame by frame, until it ends, this
    /// component is destroyed or its object goes inactive. Disabling the component does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (MayRun)
        {
            (routines ??= []).Add(routine);
            RoutineRunner.Start(routine);
        }
        else
        {
            Debug.LogError($"A routine cannot start on \"{Name}\": the object is inactive.");
            routine.Stop();
        }
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last]) last.Stop();
    }

    /// <summary>
    /// Calls back after <paramref name="seconds"/> of game time, unless the component is destroyed first.
    /// </summary>
    public void CallLater(Action callback, float seconds) => DelayedCalls.Add(this, seconds, callback);

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
