namespace Praxon;

/// <summary>The ids that the triggers post. Scripts may use any other number for events of their own.</summary>
[LuaBound]
public enum EngineEvent
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    UpdateSelected,
    Select,
    Deselect,
    Move,
    InitializePotentialDrag,
    BeginDrag,
    EndDrag,
    Submit,
    Cancel,
    CollisionEnter = -1000,
    CollisionExit = -1001,
    TriggerEnter = -1002,
    TriggerExit = -1003,
    CollisionEnter2D = -1004,
    CollisionExit2D = -1005,
    TriggerEnter2D = -1006,
    TriggerExit2D = -1007,
}
