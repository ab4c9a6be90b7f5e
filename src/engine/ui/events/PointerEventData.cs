namespace Ludo.UI;

public enum PointerButton { Left, Right, Middle }

/// <summary>
/// One mouse button or finger: where it is, what it pressed and what it drags. Positions are screen pixels.
/// </summary>
public sealed class PointerEventData : EventData
{
    /// <summary>See <see cref="Ludo.PointerId"/>.</summary>
    public int PointerId { get; set; } = Ludo.PointerId.LeftButton;

    /// <summary>A finger counts as the left button.</summary>
    public PointerButton Button => PointerId switch
    {
        Ludo.PointerId.RightButton => PointerButton.Right,
        Ludo.PointerId.MiddleButton => PointerButton.Middle,
        _ => PointerButton.Left,
    };

    public Vector2 Position { get; set; }

    /// <summary>The movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches: y is positive away from the user, x to the right.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>1 for a click, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>The object whose graphic is under the pointer.</summary>
    public GameObject? PointerOver { get; set; }

    /// <summary>The object that took the press.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag, should the press become one.</summary>
    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Clear it when a potential drag is announced to have the drag begin with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Clear it to keep the press from ending in a click.</summary>
    public bool EligibleForClick { get; set; }

    public override string ToString() =>
        FormattableString.Invariant(
            $"Pointer {PointerId} at ({Position.X}, {Position.Y}), pressing {PointerPress?.Name ?? "nothing"}");
}
