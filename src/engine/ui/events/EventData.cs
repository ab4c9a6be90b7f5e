namespace Ludo.UI;

/// <summary>What every interface event carries. Instances are reused: copy out what must outlast the call.</summary>
public class EventData
{
    public GameObject? SelectedObject
    {
        get => EventSystem.Selected;
        set => EventSystem.Select(value);
    }

    public bool Used { get; internal set; }

    public void Use() => Used = true;
}

public enum MoveDirection { Left, Up, Right, Down }

/// <summary>A step with the arrow keys.</summary>
public sealed class MoveEventData : EventData
{
    public MoveDirection Direction { get; set; }

    public Vector2 Vector => Direction switch
    {
        MoveDirection.Left => new(-1, 0),
        MoveDirection.Up => new(0, 1),
        MoveDirection.Right => new(1, 0),
        _ => new(0, -1),
    };
}
