namespace Ludo.UI;

/// <summary>
/// The base of the controls: it can be selected and locked, and shows on a graphic whether it is hovered, pressed or
/// locked. A subclass's hooks call the base's.
/// </summary>
public abstract class Selectable : UIComponent,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private const float FadeSeconds = 0.08f;

    private bool isHovered;
    private bool isHeld;

    [Saved] public bool Interactable { get; set; } = true;

    /// <summary>Shows the control's state; the object's own graphic when not set.</summary>
    [Saved] public Graphic? TargetGraphic { get; set; }

    [Saved] public Color HoverTint { get; set; } = new(0.95f, 0.95f, 0.95f);

    [Saved] public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    [Saved] public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Whether the control takes input now: neither it nor a canvas group above it is locked.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.EffectOn(Transform).Interactable;

    /// <summary>A control stays selected behind a popup that it has opened, and keys must not reach it there.</summary>
    private protected bool TakesKeys => IsInteractable && !IsCovered;

    private bool IsCovered =>
        Raycaster.Hit(RectTransform.LocalToScreen(RectTransform.Rect.Center)) is { Transform: var front }
        && !front.IsChildOf(Transform) && !Transform.IsChildOf(front);

    private Graphic? Face => IsAlive(TargetGraphic) ? TargetGraphic : GetComponent<Graphic>();

    private Color StateTint =>
        !IsInteractable ? DisabledTint : isHeld ? PressedTint : isHovered ? HoverTint : Color.White;

    public void Select() => EventSystem.Select(GameObject);

    public void OnPointerEnter(PointerEventData eventData) => isHovered = true;

    public void OnPointerExit(PointerEventData eventData) => isHovered = false;

    public virtual void OnPointerDown(PointerEventData eventData) => isHeld |= Takes(eventData);

    public void OnPointerUp(PointerEventData eventData) => isHeld &= eventData.Button != PointerButton.Left;

    public virtual void OnSelect(EventData eventData) { }

    public virtual void OnDeselect(EventData eventData) { }

    protected bool Takes(PointerEventData pointer) => pointer.Button == PointerButton.Left && IsInteractable;

    protected override void OnEnable() => Face?.Tint = StateTint;

    protected override void OnDisable()
    {
        (isHovered, isHeld) = (false, false);
        Face?.Tint = Color.White;
        if (EventSystem.Selected == GameObject) EventSystem.Select(null);
    }

    protected override void OnLateFrame()
    {
        if (Face is not { } face) return;
        var (from, to) = (face.Tint, StateTint);
        var gap = new Vector4(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A).Length();
        face.Tint = gap < 0.01f ? to : Color.Lerp(from, to, 2 * Time.UnscaledDeltaTime / FadeSeconds);
    }
}
