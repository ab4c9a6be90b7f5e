namespace Ludo.UI;

/// <summary>The pointer came over the object or one of its descendants.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>The pointer is no longer over the object or any of its descendants.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>A pointer was pressed on the object.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The press that began on the object ended, wherever the pointer is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>A pointer was pressed and released on the object, and nothing was dragged in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>A press that may turn into a drag of the object began.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>The press moved far enough to be a drag. Only for an object that takes drags.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>The dragging pointer moved.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The dragging pointer was released.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>A drag ended over the object.</summary>
public interface IDropHandler { void OnDrop(PointerEventData eventData); }

/// <summary>The wheel turned over the object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }

/// <summary>Every frame, for the selected object. Using the event keeps this frame's keys from navigating.</summary>
public interface IUpdateSelectedHandler { void OnUpdateSelected(EventData eventData); }

/// <summary>The object became the selected one.</summary>
public interface ISelectHandler { void OnSelect(EventData eventData); }

/// <summary>The object is no longer the selected one.</summary>
public interface IDeselectHandler { void OnDeselect(EventData eventData); }

/// <summary>An arrow key was pressed while the object is selected.</summary>
public interface IMoveHandler { void OnMove(MoveEventData eventData); }

/// <summary>Enter was pressed while the object is selected.</summary>
public interface ISubmitHandler { void OnSubmit(EventData eventData); }

/// <summary>The back key was pressed while the object is selected.</summary>
public interface ICancelHandler { void OnCancel(EventData eventData); }
