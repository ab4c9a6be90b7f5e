/*
 * Start runs a routine at once to its first pause and lists it only if unfinished; Engine.Step
 * then resumes the list twice a frame.
 */
namespace Ludo;

/// <summary>Resumes the paused routines, oldest first.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> running = [];

    public static void Start(Routine routine)
    {
        routine.Resume(onlyIfDue: false);
        if (!routine.IsDone) running.Add(routine);
    }

    public static void ResumeDue()
    {
        for (int i = 0, count = running.Count; i < count; i++) running[i].Resume(onlyIfDue: true);
    }

    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i].AwaitsEndOfFrame) running[i].Resume(onlyIfDue: false);
        // Finished routines leave only here, so indexes stay valid while routines run.
        running.RemoveAll(static routine => routine.IsDone);
    }
}
