using Ludo.UI;

namespace Kinetra;

/// <summary>One of the notifications of a <see cref="kIPointHandler"/>.</summary>
public enum Trigger { OnPointerEnter, OnPointerDown, OnPointerClick, OnPointerUp, OnPointerExit }

/// <summary>A component that hears of everything that a pointer does on its object, short of dragging.</summary>
public interface kIPointHandler
    : IPointerEnterHandler, IPointerDownHandler, IPointerClickHandler, IPointerUpHandler, IPointerExitHandler;
