namespace Praxon;

/// <summary>An event bus that passes on those events of the engine that it is set up for.</summary>
[LuaBound]
public class EventTrigger : EventManager
{
    /// <summary>Read once, when the component wakes. An id may be listed only once.</summary>
    public List<EventInfo> events = [];

    private readonly Dictionary<int, EventInfo> eventDict = [];

    public enum EventSendMode { Imimmediately, Delay }

    public void ProccessEvent(int eventId, object? parm)
    {
        if (!eventDict.TryGetValue(eventId, out var info)) return;
        if (info.mode == EventSendMode.Delay) SendEventAsync(eventId, parm);
        else SendEvent(eventId, parm);
    }

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var info in events) eventDict.Add(info.eventID, info);
    }

    private protected virtual void Post(EngineEvent id, object? parm) => ProccessEvent((int)id, parm);

    /// <summary>An event to pass on, and how.</summary>
    [Saved]
    public sealed class EventInfo
    {
        public int eventID;
        public EventSendMode mode;
    }
}

/// <summary>A trigger that scenes name for presses; it adds nothing to its base.</summary>
public sealed class PressEventTrigger : EventTrigger
{
    public void OnPressBegin() { }
}
