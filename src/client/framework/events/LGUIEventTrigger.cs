/*
 * Turns each interface callback into a post of the matching event id, with the event data passed
 * on unchanged. All handlers go through the Post override, which stops everything while
 * interactable is off. What gets past it reaches the base trigger, which forwards only the ids set
 * up in its list. Setting interactable also switches the listed controls, so the trigger and its
 * controls change together.
 */
using Ludo.UI;

namespace Praxon;

/// <summary>
/// Posts the interface's pointer, drag, selection and navigation events. Scripts call the handlers to play input.
/// </summary>
[LuaBound]
public class LGUIEventTrigger : EventTrigger,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The controls that are switched together with <see cref="interactable"/>.</summary>
    public Selectable?[] selectables = [];

    /// <summary>While it is off, nothing is posted.</summary>
    [Saved]
    public bool interactable
    {
        get;
        // The initial true goes straight to the backing field without running this setter, so
        // creating a trigger switches no controls.
        set
        {
            // Stored before the template check, so a template keeps its own value even though its
            // controls are left alone.
            field = value;
            // While content is being read or copied, each control keeps the switch that it was given.
            if (GameObject.IsTemplate) return;
            // Runs on every assignment, even of an unchanged value, and so overrides a control
            // that was switched separately. Empty slots and destroyed controls are skipped.
            foreach (var selectable in selectables)
                if (IsAlive(selectable)) selectable.Interactable = value;
        }
    } = true;

    /// <summary>
    /// The data may be null when a script plays the input, and receivers then get a null value.
    /// </summary>
    public virtual void OnPointerEnter(PointerEventData? eventData) => Post(EngineEvent.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData? eventData) => Post(EngineEvent.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData? eventData) => Post(EngineEvent.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData? eventData) => Post(EngineEvent.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData? eventData) => Post(EngineEvent.PointerClick, eventData);

    public virtual void OnBeginDrag(PointerEventData? eventData) => Post(EngineEvent.BeginDrag, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData? eventData) =>
        Post(EngineEvent.InitializePotentialDrag, eventData);

    public virtual void OnDrag(PointerEventData? eventData) => Post(EngineEvent.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData? eventData) => Post(EngineEvent.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData? eventData) => Post(EngineEvent.Drop, eventData);

    public virtual void OnScroll(PointerEventData? eventData) => Post(EngineEvent.Scroll, eventData);

    /// <summary>
    /// Selection, submit and cancel events carry plain EventData, not pointer data, so a receiver
    /// must choose its cast by event id.
    /// </summary>
    public virtual void OnUpdateSelected(EventData? eventData) => Post(EngineEvent.UpdateSelected, eventData);

    public virtual void OnSelect(EventData? eventData) => Post(EngineEvent.Select, eventData);

    [LuaHidden]
    public virtual void OnDeselect(EventData? eventData) => Post(EngineEvent.Deselect, eventData);

    /// <summary>
    /// Carries MoveEventData, unlike the other navigation events.
    /// </summary>
    public virtual void OnMove(MoveEventData? eventData) => Post(EngineEvent.Move, eventData);

    public virtual void OnSubmit(EventData? eventData) => Post(EngineEvent.Submit, eventData);

    public virtual void OnCancel(EventData? eventData) => Post(EngineEvent.Cancel, eventData);

    /// <summary>
    /// The switch guards only the handlers. A direct call to ProccessEvent or SendEvent passes it
    /// by, and an event already queued is still delivered after interactable goes off.
    /// </summary>
    private protected override void Post(EngineEvent id, object? parm)
    {
        if (interactable) base.Post(id, parm);
    }
}
