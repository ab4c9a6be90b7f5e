/*
 * Turns the presses, moves, releases and wheel turns of one pointer into handler calls on objects.
 * Press looks up the click, press and drag targets once; the drag, pointer-up and click calls that
 * follow keep to those objects, while hovering follows what is under the pointer. One event data
 * object serves the pointer's whole life, so flags that a handler changes steer the later steps. A
 * press ends either through Release, which may click or drop, or through EndPress, which does
 * neither.
 */
namespace Ludo.UI;

/// <summary>One mouse button or finger, followed from its press to its release.</summary>
internal sealed partial class Pointer(int id)
{
    private const double LongestPauseBetweenClicks = 0.4;

    private readonly PointerEventData data = new() { PointerId = id };
    private bool isDown;
    private GameObject? clickTarget;
    private double pressedAt = double.NegativeInfinity;

    public void Press(Vector2 position)
    {
        // The host may have missed a release.
        if (isDown) EndPress();
        // Look casts from the stored position, so the position has to be stored first.
        Place(position);
        (isDown, isOnScreen) = (true, true);
        Look();

        var (over, formerTarget) = (data.PointerOver, clickTarget);
        clickTarget = Dispatch.Nearest<IPointerClickHandler>(over);
        // Compares with the previous press, so it has to run before the time and position of this
        // one are stored. A second press close by on the same target counts 2 after 0.3 seconds,
        // but 1 again after 0.4.
        data.ClickCount = clickTarget == formerTarget && FollowsLastPress() ? data.ClickCount + 1 : 1;
        (pressedAt, data.PressPosition, data.Delta) = (Time.UnscaledElapsed, position, default);
        (data.EligibleForClick, data.UseDragThreshold, data.Used) = (true, true, false);
        data.PointerPress =
            Dispatch.Nearest<IPointerDownHandler>(over) ?? Dispatch.Nearest<IPointerUpHandler>(over) ?? clickTarget;
        data.PointerDrag = Dispatch.Nearest<IDragHandler>(over);

        if (data.Button == PointerButton.Left) EventSystem.SelectPressed(over);
        Send<IPointerDownHandler>(data.PointerPress, static (h, e) => h.OnPointerDown(e));
        Send<IInitializePotentialDragHandler>(data.PointerDrag, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    public void Move(Vector2 position)
    {
        var moved = position != data.Position;
        Place(position);
        isOnScreen |= id == PointerId.LeftButton;
        // Without a drag target only the position is recorded, and hovering waits for the next
        // Look.
        if (!isDown || !moved || data.PointerDrag == null) return;

        Look();
        if (!data.Dragging && (!data.UseDragThreshold || IsAwayFromPress)) BeginDrag();
        if (data.Dragging) Send<IDragHandler>(data.PointerDrag, static (h, e) => h.OnDrag(e));
    }

    public void Release(Vector2 position)
    {
        if (!isDown) return;
        Move(position);
        Look();

        var over = data.PointerOver;
        // Pointer-up comes before the drop or the click, and EndDrag comes last because it clears
        // Dragging and the targets.
        LetGoOfPressed();
        if (data.Dragging) Send<IDropHandler>(Dispatch.Nearest<IDropHandler>(over), static (h, e) => h.OnDrop(e));
        else if (data.EligibleForClick && Dispatch.Nearest<IPointerClickHandler>(over) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        EndDrag();
        // The left mouse button goes on hovering after its release; a finger is gone, so its
        // objects get their exits here.
        if (id != PointerId.LeftButton) Leave();
    }

    /// <summary>Ends whatever is under way, without a click or a drop.</summary>
    public void Lose()
    {
        if (isDown) EndPress();
        Leave();
    }

    public void Scroll(Vector2 notches)
    {
        Look();
        data.ScrollDelta = notches;
        Send<IScrollHandler>(Dispatch.Nearest<IScrollHandler>(data.PointerOver), static (h, e) => h.OnScroll(e));
        data.ScrollDelta = default;
    }

    private bool IsAwayFromPress => Vector2.Distance(data.Position, data.PressPosition) >= EventSystem.DragThreshold;

    private bool FollowsLastPress() => Time.UnscaledElapsed - pressedAt < LongestPauseBetweenClicks && !IsAwayFromPress;

    /// <summary>
    /// The right side is evaluated in full first, so Delta still uses the old position.
    /// </summary>
    private void Place(Vector2 position) => (data.Delta, data.Position) = (position - data.Position, position);

    private void BeginDrag()
    {
        (data.Dragging, data.EligibleForClick) = (true, false);
        Send<IBeginDragHandler>(data.PointerDrag, static (h, e) => h.OnBeginDrag(e));

        // A button in a list comes up again as soon as the list moves.
        if (data.PointerPress == data.PointerDrag) return;
        LetGoOfPressed();
        data.PointerPress = null;
    }

    private void EndPress()
    {
        data.EligibleForClick = false;
        LetGoOfPressed();
        EndDrag();
    }

    private void LetGoOfPressed() => Send<IPointerUpHandler>(data.PointerPress, static (h, e) => h.OnPointerUp(e));

    private void EndDrag()
    {
        if (data.Dragging) Send<IEndDragHandler>(data.PointerDrag, static (h, e) => h.OnEndDrag(e));
        (isDown, data.Dragging, data.EligibleForClick) = (false, false, false);
        (data.PointerPress, data.PointerDrag) = (null, null);
    }

    private void Send<THandler>(GameObject? target, Action<THandler, PointerEventData> call) =>
        Dispatch.To(target, data, call);
}
