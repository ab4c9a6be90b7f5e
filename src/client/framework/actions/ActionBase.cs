namespace Praxon;

/// <summary>Something that happens to an object over time. It can be started again, and then begins anew.</summary>
[LuaBound]
public abstract class ActionBase
{
    private protected GameObject target = null!;
    private protected float elapsed;

    /// <summary>The progress, from 0 to 1, that <see cref="Update"/> applies.</summary>
    private protected float percent;

    private protected ActionBase(Action.eActionType type, float duration) =>
        (this.type, this.duration) = (type, duration);

    internal Action.eActionType type { get; }

    private protected float duration { get; }

    public virtual void Start(GameObject target) => (this.target, elapsed, percent) = (target, 0, 0);

    public virtual void Stop() { }

    /// <summary>Advances by that many seconds, and returns those that it did not need.</summary>
    public abstract float Step(float deltaTime);

    public abstract bool IsDone();

    /// <summary>0 for a callback and for composites.</summary>
    public float GetDuration() => duration;

    public IEnumerator WaitForDone()
    {
        while (!IsDone()) yield return null;
    }

    private protected virtual void Update() { }
}
