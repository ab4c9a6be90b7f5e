namespace Ludo.Skeletons;

/// <summary>Plays one motion after another, fading from each into the next.</summary>
internal sealed class MotionTrack
{
    private const float NegligibleShare = 0.001f;

    private readonly Queue<MotionRun> waiting = new();

    /// <summary>
    /// The runs being faded out, each with its share of the weight that the current one has yet to take.
    /// </summary>
    private readonly List<(MotionRun Run, float Share)> leaving = [];

    private float weight = 1;

    public MotionRun? Current { get; private set; }

    /// <summary>Null fades to the rest pose.</summary>
    public void Play(MotionRun? run)
    {
        waiting.Clear();
        ChangeTo(run);
    }

    public void PlayNext(MotionRun run)
    {
        if (Current == null) ChangeTo(run);
        else waiting.Enqueue(run);
    }

    public void Advance(float seconds, float fadeTime, Queue<MotionNotice> notices)
    {
        weight = fadeTime > 0 ? Math.Min(1, weight + seconds / fadeTime) : 1;
        if (weight == 1) leaving.Clear();
        foreach (var (run, _) in leaving) run.Advance(seconds, null);
        if (Current == null) return;

        var completions = Current.Completions;
        Current.Advance(seconds, notices);
        var isAtEnd = Current.Completions > (Current.Repeats ? completions : 0);
        if (isAtEnd && waiting.TryDequeue(out var next)) ChangeTo(next);
    }

    public void Apply(Skeleton skeleton)
    {
        foreach (var (run, share) in leaving) run.Motion.Apply(skeleton, run.Time, share * (1 - weight));
        Current?.Motion.Apply(skeleton, Current.Time, weight);
    }

    private void ChangeTo(MotionRun? run)
    {
        for (var i = 0; i < leaving.Count; i++) leaving[i] = (leaving[i].Run, leaving[i].Share * (1 - weight));
        if (Current != null) leaving.Add((Current, weight));
        // While one change follows another no fade ever ends, and the runs would pile up.
        leaving.RemoveAll(static faded => faded.Share < NegligibleShare);
        (Current, weight) = (run, leaving.Count > 0 ? 0 : 1);
    }
}
