namespace Ludo.Skeletons;

/// <summary>Shows a skeleton in the world and plays motions on it. What its tracks play adds up.</summary>
public sealed partial class SkeletonPlayer : Renderer
{
    private const int TrackCount = 4;

    private readonly MotionTrack[] tracks = NewTracks();
    private readonly Queue<MotionNotice> notices = new();
    private Skeleton? skeleton;

    /// <summary>A run has reached its motion's end; one that loops does so each time round.</summary>
    public event Action<MotionRun>? Completed;

    /// <summary>A run has passed the event of that name.</summary>
    public event Action<MotionRun, string>? EventReached;

    /// <summary>Read once, when the skeleton is made.</summary>
    [Saved] public Rig? Rig { get; set; }

    [Saved] public string StartSkin { get; set; } = Skin.DefaultName;

    /// <summary>The motion that loops on the first track from the start, if any.</summary>
    [Saved] public string? StartMotion { get; set; }

    /// <summary>For how many seconds one motion fades into the next.</summary>
    [Saved] public float FadeTime { get; set; } = 0.2f;

    [Saved] public float Speed { get; set; } = 1;

    /// <summary>Made when first needed, so that other components may use it whichever of them wakes first.</summary>
    public Skeleton Skeleton => skeleton ?? MakeSkeleton();

    /// <summary>Replaces what the track plays and has waiting.</summary>
    public void Play(string motion, bool loop = false, int track = 0) => Track(track).Play(NewRun(motion, loop));

    /// <summary>Plays a motion when those before it have reached their end.</summary>
    public void PlayNext(string motion, bool loop = false, int track = 0) =>
        Track(track).PlayNext(NewRun(motion, loop));

    public void Stop(int track = 0) => Track(track).Play(null);

    public MotionRun? GetCurrent(int track = 0) => Track(track).Current;

    /// <summary>Moves the motions on and poses the skeleton. With 0 seconds, it shows a change at once.</summary>
    public void Advance(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0) throw new ArgumentException("Motions only run forwards.");
        Skeleton.Relax();
        foreach (var track in tracks)
        {
            track.Advance(seconds, FadeTime, notices);
            track.Apply(Skeleton);
        }
        Skeleton.Settle();
        TellListeners();
    }

    protected override void OnAnimate()
    {
        if (Rig != null) Advance(Time.DeltaTime * Speed);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (Completed, EventReached, Rig, skeleton) = (null, null, null, null);
    }

    private Skeleton MakeSkeleton()
    {
        var rig = Rig ?? throw new InvalidOperationException($"{this} has no rig.");
        skeleton = new Skeleton(rig);
        skeleton.Skin = rig.FindSkin(StartSkin) ?? throw new ArgumentException($"{rig} has no skin \"{StartSkin}\".");
        if (!string.IsNullOrEmpty(StartMotion)) Play(StartMotion, loop: true);
        return skeleton;
    }

    private MotionTrack Track(int number)
    {
        // The start motion begins with the skeleton, and must not come after what is asked for here.
        _ = Skeleton;
        return tracks.ElementAtOrDefault(number)
            ?? throw new ArgumentException($"The tracks are 0 to {TrackCount - 1}.");
    }

    private MotionRun NewRun(string motion, bool loop) =>
        new(Skeleton.Rig.FindMotion(motion) ?? throw new ArgumentException($"{Rig} has no motion \"{motion}\"."), loop);

    /// <summary>Only when the pose is finished: a listener may start another motion or change the skin.</summary>
    private void TellListeners()
    {
        while (notices.TryDequeue(out var notice))
        {
            if (notice.Event == null) Completed?.Invoke(notice.Run);
            else EventReached?.Invoke(notice.Run, notice.Event);
        }
    }

    // A loop rather than a query over a range, which the framework compiles when first run, in the frame that makes the
    // first skeleton.
    private static MotionTrack[] NewTracks()
    {
        var tracks = new MotionTrack[TrackCount];
        for (var i = 0; i < tracks.Length; i++) tracks[i] = new MotionTrack();
        return tracks;
    }
}
