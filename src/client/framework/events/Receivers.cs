namespace Praxon;

/// <summary>A component that finds the named function itself, as one bound to Lua does.</summary>
public interface IEventReceiver
{
    void OnProcessEvent(int eventID, object? parm, string? functionName, EventManager? source);
}

/// <summary>A component whose object takes events as messages, each with a <see cref="StandardEventData"/>.</summary>
public interface IStandardEventReceiver
{
    GameObject gameOject { get; }
}

/// <summary>An event's value, and who posted it.</summary>
public readonly record struct StandardEventData(object? parm, EventManager source);

/// <summary>Delivery to a standard receiver.</summary>
public static class IStandardEventReceiver_Ext
{
    public static void OnProcessEvent(
        this IStandardEventReceiver receiver, int eventID, object? parm, string? functionName, EventManager source)
    {
        if (string.IsNullOrEmpty(functionName))
            Debug.LogError($"Can not send event {eventID}, because Invalid function name");
        else receiver.gameOject.SendMessage(functionName, new StandardEventData(parm, source));
    }
}
