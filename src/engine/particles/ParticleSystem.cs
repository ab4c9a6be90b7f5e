namespace Ludo;

/// <summary>
/// Emits small pictures that fly, turn and fade in the object's own space, and draws them in one batch.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private float cycleTime;
    private float owed;

    /// <summary>Starts whenever the system is enabled.</summary>
    [Saved] public bool PlayOnEnable { get; set; } = true;

    /// <summary>For how many seconds one cycle emits.</summary>
    [Saved] public float Duration { get; set; } = 1;

    [Saved] public bool Loop { get; set; }

    /// <summary>Particles a second.</summary>
    [Saved] public float Rate { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    [Saved] public int Burst { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>No particle is left, and none is to come.</summary>
    public bool IsFinished => !IsEmitting && particles.Count == 0;

    /// <summary>Starts a new cycle. Particles in flight fly on.</summary>
    public void Play()
    {
        (IsEmitting, cycleTime, owed) = (true, 0, 0);
        Emit(Burst);
    }

    /// <summary>Emits no more. Particles in flight fly on.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnAnimate()
    {
        Move(Time.DeltaTime);
        if (IsEmitting) RunCycle(Time.DeltaTime);
    }

    private void RunCycle(float seconds)
    {
        owed += Rate * (Loop ? seconds : Math.Clamp(Duration - cycleTime, 0, seconds));
        Emit((int)owed);
        owed %= 1;

        cycleTime += seconds;
        if (cycleTime < Duration) return;
        if (Loop && Duration > 0)
        {
            cycleTime %= Duration;
            Emit(Burst);
        }
        else Stop();
    }
}
