namespace Kinetra;

/// <summary>A tween that moves a transform along a curve. With too few points it moves nothing.</summary>
public abstract class PathTween : kTweener
{
    /// <summary>When none, the object's own transform, from the component's start on.</summary>
    public Transform? target;

    public Vector3[] path = [];
    public bool isWorld;

    /// <summary>The part of the curve to cover; the whole runs from 0 to 1.</summary>
    public float from;

    /// <inheritdoc cref="from"/>
    public float to = 1;

    /// <summary>Where on the curve the target is.</summary>
    public float value
    {
        get;
        set
        {
            field = value;
            if (!IsAlive(target) || PointAt(value) is not { } point) return;
            if (isWorld) target.Position = point;
            else target.LocalPosition = point;
        }
    }

    /// <summary>Unlike other tweens, it takes no step here.</summary>
    protected override void OnStart() => target ??= Transform;

    protected override void OnUpdate(float factor, bool isFinished) =>
        value = Math.Clamp(float.Lerp(from, to, factor), 0, 1);

    private protected abstract Vector3? PointAt(float t);
}
