using Kinetra;
using Ludo.UI;

namespace Praxon;

/// <summary>
/// Slides and fades one profile panel. It switches itself off at once, so that enabling it plays the panel again.
/// </summary>
public sealed class LoadingTweenEdit : Component
{
    public kTweenAlphaCanvasGroup? tweenAlphaText;
    public kTweenPosition? tweenPositionText;
    public kTweenAlphaCanvasGroup? tweenAlphaRole;
    public kTweenPosition? tweenPositionRole;

    public void CloseTween()
    {
        foreach (var tween in (kTweener?[])[tweenAlphaText, tweenPositionText, tweenAlphaRole, tweenPositionRole])
            tween?.Enabled = false;
    }

    public void SetAlpha(float a)
    {
        tweenAlphaText?.GetComponent<CanvasGroup>()?.Alpha = a;
        tweenAlphaRole?.GetComponent<CanvasGroup>()?.Alpha = a;
    }

    /// <summary>What follows when the text has faded.</summary>
    public void SetEvt(System.Action? e) => tweenAlphaText?.Then(e);

    protected override void OnEnable()
    {
        tweenAlphaText?.BeginBySelf();
        tweenPositionText?.BeginBySelf();
        tweenAlphaRole?.BeginBySelf();
        tweenPositionRole?.BeginBySelf();
        Enabled = false;
    }
}
