namespace Ludo.UI;

/// <summary>The way in which a control's value grows.</summary>
public enum TrackDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A control whose handle is dragged along a track, which is the handle's parent.</summary>
public abstract class TrackControl : Selectable, IInitializePotentialDragHandler, IDragHandler, IMoveHandler
{
    // From the handle's place to where it was taken hold of, so that it does not jump under the pointer.
    private float grip;

    [Saved] public RectTransform? HandleRect { get; set => Change(ref field, value); }

    [Saved] public TrackDirection Direction { get; set => Change(ref field, value); }

    [Saved] public FloatEvent OnValueChanged { get; private set; } = new();

    /// <summary>The value, from 0 at the start of the track to 1 at its end.</summary>
    public abstract float NormalizedValue { get; set; }

    /// <summary>The part of the track that the handle takes up, and so cannot travel.</summary>
    private protected virtual float HandleShare => 0;

    private protected virtual float KeyStep => 0.1f;

    private protected virtual RectTransform Track => HandleRect?.Parent as RectTransform ?? RectTransform;

    private protected int Along => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!Takes(eventData) || ValueUnder(eventData) is not { } under) return;
        var isOnHandle = HandleRect?.ContainsScreenPoint(eventData.Position) == true;
        grip = isOnHandle ? under - NormalizedValue : 0;
        if (!isOnHandle) OnDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (Takes(eventData) && ValueUnder(eventData) is { } under) NormalizedValue = under - grip;
    }

    public void OnMove(MoveEventData eventData)
    {
        if (TakesKeys) NormalizedValue += eventData.Vector.Along(Along) * (IsReversed ? -KeyStep : KeyStep);
    }

    protected override void OnEnable()
    {
        TargetGraphic ??= HandleRect?.GetComponent<Graphic>();
        base.OnEnable();
        OnSettingChanged();
    }

    protected override void OnSettingChanged()
    {
        var start = NormalizedValue * (1 - HandleShare);
        Cover(HandleRect, start, start + HandleShare);
    }

    /// <summary>Anchors a part to a stretch of the track; across the track it stays as it was made.</summary>
    private protected void Cover(RectTransform? part, float from, float to)
    {
        if (!IsAlive(part)) return;
        if (IsReversed) (from, to) = (1 - to, 1 - from);
        part.AnchorMin = part.AnchorMin.WithAlong(Along, from);
        part.AnchorMax = part.AnchorMax.WithAlong(Along, to);
    }

    private float? ValueUnder(PointerEventData pointer)
    {
        var track = Track.Rect;
        if (track.Size.Along(Along) <= 0 || HandleShare >= 1
            || !Track.TryScreenToLocal(pointer.Position, out var local))
            return null;
        var share = (local - track.Min).Along(Along) / track.Size.Along(Along);
        return ((IsReversed ? 1 - share : share) - HandleShare / 2) / (1 - HandleShare);
    }
}
