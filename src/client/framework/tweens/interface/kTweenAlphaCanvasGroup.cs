using Ludo.UI;

namespace Kinetra;

/// <summary>Fades its object's canvas group, which it adds if need be.</summary>
[LuaBound]
public sealed class kTweenAlphaCanvasGroup : kTween<float>
{
    /// <summary>Has no effect; scenes set it.</summary>
    public GameObject? target;

    [Transient] public CanvasGroup? cg;

    private CanvasGroup Group => IsAlive(cg) ? cg : cg = GameObject.GetOrAddComponent<CanvasGroup>();

    public static kTweenAlphaCanvasGroup? Begin(
        GameObject? go, float from, float to, float duration, float delay, bool skip = false) =>
        Begin<kTweenAlphaCanvasGroup>(go, from, to, duration, delay, skip);

    /// <summary>Begins again with the values that it has, and shows the first at once.</summary>
    public void BeginBySelf()
    {
        Group.Alpha = from;
        Begin(GameObject, from, to, duration, delay);
    }

    protected override void OnStart()
    {
        cg = Group;
        base.OnStart();
    }

    protected override void OnUpdate(float factor, bool isFinished) => Group.Alpha = float.Lerp(from, to, factor);
}
