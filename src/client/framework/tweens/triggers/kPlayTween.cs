/*
 * Starts existing tweens when the chosen pointer event arrives. OnStart collects the tweens of the
 * target, each pointer handler passes its own event to TriggerPlay, and only the one equal to
 * trigger reaches Play. Play then filters by group and applies the direction.
 */
using Ludo.UI;

namespace Kinetra;

/// <summary>Plays one group of an object's tweens when a pointer touches this object.</summary>
public sealed class kPlayTween : Component, kIPointHandler
{
    /// <summary>When none, this object.</summary>
    public GameObject? tweenTarget;

    public Direction playDirection = Direction.Forward;
    public Trigger trigger = Trigger.OnPointerClick;
    public int tweenGroup;
    public bool inCludeChildren;

    private kTweener[] mTweeners = [];

    public void Play()
    {
        foreach (var tween in mTweeners)
        {
            // The list dates from OnStart, so tweens destroyed since are passed over. The group is
            // compared here, so tweenGroup may change between plays.
            if (tween.IsDestroyed || tween.tweenGroup != tweenGroup) continue;
            // Toggle waits for the next frame to move, while Play takes a step at once.
            if (playDirection == Direction.Toggle) tween.Toggle();
            else tween.Play(playDirection == Direction.Forward);
        }
    }

    public void TriggerPlay(Trigger trigger)
    {
        if (trigger == this.trigger) Play();
    }

    public void OnPointerEnter(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerEnter);

    public void OnPointerDown(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerDown);

    public void OnPointerClick(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerClick);

    public void OnPointerUp(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerUp);

    public void OnPointerExit(PointerEventData eventData) => TriggerPlay(Trigger.OnPointerExit);

    protected override void OnStart()
    {
        tweenTarget ??= GameObject;
        mTweeners =
            inCludeChildren ? tweenTarget.GetComponentsInChildren<kTweener>() : tweenTarget.GetComponents<kTweener>();
    }
}
