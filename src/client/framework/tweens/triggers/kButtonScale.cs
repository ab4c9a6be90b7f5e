/*
 * Scales a button in answer to the pointer, each event starting a tween from the present scale to
 * enter, down or the resting scale.
 */
using Ludo.UI;

namespace Kinetra;

/// <summary>Makes a button grow under the pointer.</summary>
[LuaBound]
public sealed class kButtonScale : Component, kIPointHandler
{
    /// <summary>When none, this object's own.</summary>
    public RectTransform? tweenTarget;

    public Vector3 enter = new(1.1f);
    public Vector3 down = new(1.05f);
    public float duration = 0.2f;

    private Vector3 mScale = Vector3.One;

    /// <summary>Tweens from wherever the button stands.</summary>
    public void Scale(Vector3 to)
    {
        if (IsAlive(tweenTarget)) kTweenScale.Begin(tweenTarget.GameObject, tweenTarget.LocalScale, to, duration, 0);
    }

    public void OnPointerEnter(PointerEventData? eventData) => Scale(enter);

    public void OnPointerDown(PointerEventData? eventData) => Scale(down);

    public void OnPointerClick(PointerEventData? eventData) { }

    /// <summary>
    /// Goes to the resting scale, not to enter, even if the pointer is still over the button.
    /// </summary>
    public void OnPointerUp(PointerEventData? eventData) => Scale(mScale);

    public void OnPointerExit(PointerEventData? eventData) => Scale(mScale);

    protected override void OnStart()
    {
        tweenTarget ??= Transform as RectTransform;
        // Read once, before any tween of this component should run; later changes to the resting
        // scale are not followed.
        if (tweenTarget != null) mScale = tweenTarget.LocalScale;
    }
}
