namespace Ludo;

/// <summary>One run through a state's clip.</summary>
/// <param name="fade">The seconds over which it takes over from the runs before it.</param>
internal struct StateRun(AnimatorState state, float fade, double startTime)
{
    private float age;
    private int eventLap;
    private int nextEvent;

    public readonly AnimatorState State => state;

    public AnimationClip? Clip { get; private set; }

    public (Channel Channel, AnimationCurve Curve)[] Tracks { get; private set; } = [];

    /// <summary>Seconds into the clip, counting on through its loops and past its end.</summary>
    public double Time { get; private set; } = startTime;

    public readonly float Length => Clip?.Length ?? 0;

    public readonly float ClipTime =>
        (float)(Clip is { Loops: true } ? Time % Length : Ludo.Time.HasReached(Time, Length) ? Length : Time);

    public readonly float Weight => age >= fade ? 1 : age / fade * (age / fade) * (3 - 2 * age / fade);

    public void Load(AnimationClip? clip, ChannelBinder binder)
    {
        // A clip that is swapped in while its state plays does not make up for the events that lie behind.
        var isSwap = Clip != null || age > 0;
        (Clip, Tracks) = (clip, clip == null ? [] : binder.Bind(clip));
        eventLap = clip is { Loops: true } && isSwap ? (int)(Time / Length) : 0;
        nextEvent = 0;
        while (isSwap && TakeDueEvent() != null) { }
    }

    public void Advance(float seconds) => (Time, age) = (Time + seconds, age + seconds);

    public AnimationEvent? TakeDueEvent()
    {
        if (Clip is not { Events.Count: > 0 }) return null;
        if (nextEvent == Clip.Events.Count)
        {
            if (!Clip.Loops) return null;
            (nextEvent, eventLap) = (0, eventLap + 1);
        }
        return Ludo.Time.HasReached(Time, (double)eventLap * Length + Clip.Events[nextEvent].Time)
            ? Clip.Events[nextEvent++]
            : null;
    }
}
