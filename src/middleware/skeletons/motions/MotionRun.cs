namespace Ludo.Skeletons;

/// <summary>One playing of a motion.</summary>
public sealed class MotionRun
{
    // Each lap of a step is told to the listeners, so a step of any length would take any time.
    private const int MostLapsInStep = 100;

    private int nextEvent;

    internal MotionRun(Motion motion, bool loops) => (Motion, Loops) = (motion, loops);

    public Motion Motion { get; }

    /// <summary>One that does not loop holds its last pose.</summary>
    public bool Loops { get; }

    /// <summary>Seconds into the motion.</summary>
    public float Time { get; private set; }

    /// <summary>How often it has reached the motion's end.</summary>
    public int Completions { get; private set; }

    internal bool Repeats => Loops && Motion.Length > 0;

    /// <param name="notices">Gets the events and the ends that are passed, in order; null to pass them in
    /// silence.</param>
    internal void Advance(float seconds, Queue<MotionNotice>? notices)
    {
        if (Completions > 0 && !Repeats) return;
        if (Repeats && seconds > MostLapsInStep * Motion.Length)
            seconds = MostLapsInStep * Motion.Length + seconds % Motion.Length;
        for (Time += seconds; ; (Time, nextEvent) = (Time - Motion.Length, 0))
        {
            for (; nextEvent < Motion.Events.Length && Motion.Events[nextEvent].Time <= Time; nextEvent++)
                notices?.Enqueue(new(this, Motion.Events[nextEvent].Name));
            if (Time < Motion.Length) return;

            Completions++;
            notices?.Enqueue(new(this, null));
            if (!Repeats) break;
        }
        Time = Motion.Length;
    }
}

/// <param name="Event">Null when the run has reached its motion's end.</param>
internal readonly record struct MotionNotice(MotionRun Run, string? Event);
