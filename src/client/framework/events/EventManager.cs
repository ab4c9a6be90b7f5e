namespace Praxon;

/// <summary>An object's event bus: per event id, the components to tell, in the order they registered.</summary>
[LuaBound]
public class EventManager : Component
{
    /// <summary>The receivers that the scene lists in advance.</summary>
    public List<Receiver> archiveReceivers = [];

    private readonly Dictionary<int, List<Receiver>> receiverDict = [];
    private readonly Queue<EventItem> delaySendEventList = [];
    private bool isFlushing;
    private int sendsUnderWay;

    public static bool CheckReceiverValid(Component? mb) => mb is IStandardEventReceiver or IEventReceiver;

    /// <summary>A receiver stays registered until it is destroyed; registered twice, it is told twice.</summary>
    public virtual bool RegisterReciver(Component? receiver, int eventID, string? functionName = "")
    {
        if (!CheckReceiverValid(receiver)) return false;
        Append(new Receiver { receiver = receiver, eventID = eventID, functionName = functionName });
        return true;
    }

    public void SendEvent(int eventID, object? parm = null)
    {
        if (!receiverDict.TryGetValue(eventID, out var receivers)) return;
        sendsUnderWay++;
        try
        {
            // By index: a receiver that is registered meanwhile is served too.
            for (var i = 0; i < receivers.Count; i++) Deliver(receivers[i], eventID, parm);
        }
        finally
        {
            // Not from inside another send, whose walk would then skip someone.
            if (--sendsUnderWay == 0) receivers.RemoveAll(static entry => !IsAlive(entry.receiver));
        }
    }

    /// <summary>
    /// Delivers before it returns, too; but an event sent by a receiver waits until the present one is through.
    /// </summary>
    public void SendEventAsync(int eventID, object? parm = null)
    {
        delaySendEventList.Enqueue(new(eventID, parm));
        if (isFlushing) return;
        isFlushing = true;
        while (delaySendEventList.TryDequeue(out var item))
            Guarded.Run((bus: this, item), static next => next.bus.SendEvent(next.item.eventID, next.item.parm));
        isFlushing = false;
    }

    protected override void OnWake() => archiveReceivers.ForEach(Append);

    private void Append(Receiver entry)
    {
        if (receiverDict.TryGetValue(entry.eventID, out var receivers)) receivers.Add(entry);
        else receiverDict[entry.eventID] = [entry];
    }

    private void Deliver(Receiver entry, int eventID, object? parm)
    {
        if (!IsAlive(entry.receiver)) return;
        if (entry.receiver is IStandardEventReceiver standard)
            standard.OnProcessEvent(eventID, parm, entry.functionName, this);
        else (entry.receiver as IEventReceiver)?.OnProcessEvent(eventID, parm, entry.functionName, this);
    }

    /// <summary>Who is told of an event, and through which function.</summary>
    [Saved]
    public sealed class Receiver
    {
        public Component? receiver;
        public string? functionName = "";
        public int eventID;
    }

    private readonly record struct EventItem(int eventID, object? parm);
}
