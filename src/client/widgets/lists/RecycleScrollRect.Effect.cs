using System.Collections;
using System.Globalization;
using Kinetra;
using Ludo.UI;

namespace Praxon;

// The scroll-in effect: pending and unseen until the cells have settled, then a slide by a tween. Input is blocked
// and the list's axis is off throughout.
public abstract partial class RecycleScrollRect
{
    private const string EffectTag = "RecycleScrollRectEffect";
    private const float SamePlace = 0.0001f;

    /// <summary>Whether the effect waits for a frame in which no cell came or went.</summary>
    public bool defaultWaitScrollEffetBuild = true;

    /// <summary>
    /// From the set-up to the end of the slide, while <see cref="isScrollEffect"/> ends with the wait.
    /// </summary>
    private bool holdsEffectTag;

    private bool isScrollEffect;
    private bool waitScrollEffetBuild;
    private int seTargetIdx;
    private Vector2 seStartPos;
    private Vector2 seEndPos;
    private float seTime;
    private float seDelayTime;
    private bool seAlpha;
    private bool seStopUpdate;
    private Routine? seDelay;
    private float? cellLength;

    private LudoEvent seCallBack
    {
        get
        {
            if (field == null) (field = new()).AddListener(AfterRecycleScrollRectEffect);
            return field;
        }
    }

    private Vector2 FirstEffectPosition =>
        GetScrollEffectPos(new Vector3(seTime == 0 ? seEndPos : seStartPos, 0)).AsVector2();

    public void SetContentAlpha(float alpha) => Cells.GameObject.GetOrAddComponent<CanvasGroup>().Alpha = alpha;

    /// <summary>
    /// The content's position for one that is relative to the effect's target cell, whose pivot is taken to be its
    /// middle. Without that cell, the position that the content has.
    /// </summary>
    public Vector3 GetScrollEffectPos(Vector3 targetPos)
    {
        if (FindTargetCell() is not { } cell) return new(Cells.AnchoredPosition, 0);
        var cellAlong = cell.AnchoredPosition.WithAlong(IsHorizontal ? 1 : 0, 0);
        var lead = (cellLength ??= MeasureCell().Bare) / 2 + StartPadding;
        return new(targetPos.AsVector2() - cellAlong - GetVector(lead), 0);
    }

    public void AfterRecycleScrollRectEffect()
    {
        (holdsEffectTag, isScrollEffect, waitScrollEffetBuild) = (false, false, false);
        OrviaLoading.loading?.End(EffectTag);
        IsOwnAxisOn = true;
    }

    /// <summary>Returns the item to refill from.</summary>
    private int SetUpEffect(Refill refill, ListLines lines)
    {
        OrviaLoading.loading?.Begin(LoadingMode.Block, EffectTag);
        (holdsEffectTag, isScrollEffect, waitScrollEffetBuild) = (true, true, defaultWaitScrollEffetBuild);
        (seTime, seDelayTime, seAlpha) = (refill.ScrollTime, refill.DelayTime, refill.IsAlpha);
        IsOwnAxisOn = false;
        SetContentAlpha(0);

        var path = ScrollInPath.For(refill, lines, totalCount, CellsPerLine, IsHorizontal);
        seTargetIdx = path.Target;
        seStartPos = WithDimension(Cells.AnchoredPosition, path.From);
        seEndPos = WithDimension(Cells.AnchoredPosition, path.To);
        return path.StartIdx;
    }

    private IEnumerator WaitOutDelay()
    {
        yield return null;
        seStopUpdate = true;
        yield return new WaitForSeconds(seDelayTime / 1000);
        (seDelayTime, seStopUpdate) = (0, false);
    }

    private void StepEffect()
    {
        if (!isScrollEffect) return;
        if (defaultWaitScrollEffetBuild) waitScrollEffetBuild = cellsChanged;

        if (Horizontal || Vertical) AbandonEffect();
        else if (waitScrollEffetBuild) return;
        else if (Vector2.Distance(Cells.AnchoredPosition, FirstEffectPosition) >= SamePlace)
            Cells.AnchoredPosition = FirstEffectPosition;
        else if (seTime > 0) Slide();
        else
        {
            SetContentAlpha(1);
            AfterRecycleScrollRectEffect();
        }
    }

    private void Slide()
    {
        var (duration, delay) = (seTime / 1000, seDelayTime / 1000);
        if (seAlpha) kTweenAlphaCanvasGroup.Begin(Cells.GameObject, 0, 1, duration, delay);
        else SetContentAlpha(1);
        kTweenRecycleScrollRectEffect.Begin(
            this, Cells.GameObject, new(seStartPos, 0), new(seEndPos, 0), duration, delay)
            ?.SetOnFinished(seCallBack);
        isScrollEffect = false;
    }

    /// <summary>
    /// An effect that will not reach its end must not leave the list unseen or the game's input blocked.
    /// </summary>
    private void AbandonEffect()
    {
        seDelay?.Stop();
        seStopUpdate = false;
        if (!holdsEffectTag) return;

        Content?.GetComponent<kTweenRecycleScrollRectEffect>()?.Enabled = false;
        Content?.GetComponent<kTweenAlphaCanvasGroup>()?.Enabled = false;
        Content?.GetComponent<CanvasGroup>()?.Alpha = 1;
        AfterRecycleScrollRectEffect();
    }

    private RectTransform? FindTargetCell()
    {
        var index = seTargetIdx.ToString(CultureInfo.InvariantCulture);
        return Cells.Children.FirstOrDefault(
            cell => cell.Name.Split(IndexMark) is [_, var second, ..] && second == index)
            as RectTransform;
    }
}
