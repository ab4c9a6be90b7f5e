namespace Kinetra;

/// <summary>A tween of the local rotation, angle by angle: from 0 degrees to 350 it goes the long way.</summary>
public abstract class RotationTween<TTransform> : kTween<Vector3> where TTransform : Transform
{
    /// <summary>What is turned; when none, the object's own transform.</summary>
    public TTransform? target;

    public Quaternion QuaternionValue
    {
        get => Turned?.LocalRotation ?? Quaternion.Identity;
        set => Turned?.LocalRotation = value;
    }

    private TTransform? Turned => IsAlive(target) ? target : Transform as TTransform;

    protected override void OnUpdate(float factor, bool isFinished) =>
        QuaternionValue = Euler.ToRotation(Vectors.Lerp(from, to, Math.Clamp(factor, 0, 1)));
}

/// <summary>Turns an element of the interface.</summary>
[LuaBound]
public sealed class kTweenRotation : RotationTween<RectTransform>
{
    public static kTweenRotation? Begin(
        GameObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip = false) =>
        Begin<kTweenRotation>(go, from, to, duration, delay, skip);
}

/// <summary>Turns any object.</summary>
[LuaBound]
public sealed class TweenRotation : RotationTween<Transform>
{
    public static TweenRotation? Begin(
        GameObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip = false) =>
        Begin<TweenRotation>(go, from, to, duration, delay, skip);
}
