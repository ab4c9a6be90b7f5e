/*
 * Tests EventManager's direct and queued sends, and the trigger component that posts collisions
 * through it. Listen registers a component that appends its function name and argument to heard,
 * so the order of that list is the order of delivery.
 */
namespace Praxon.Tests;

public class EventBusTests : WorldTest
{
    private readonly EventManager bus;
    private readonly List<string> heard = [];

    public EventBusTests() => bus = Add<EventManager>();

    [Fact]
    public void ReceiversAreServedInOrderWithThoseThatJoinMeanwhileAndWithoutTheDestroyed()
    {
        var gone = Listen(bus, 1, "gone");
        // The receiver added during the send is still served by it, after those already
        // registered.
        Listen(bus, 1, "first", _ => Listen(bus, 1, "joined"));
        Listen(bus, 1, "second");
        Listen(bus, 2, "other");
        LudoObject.DestroyImmediate(gone);
        bus.SendEvent(1, "x");
        Assert.Equal(["first x", "second x", "joined x"], heard);
        // The bus itself is a component but cannot receive events, so registration returns false.
        Assert.False(bus.RegisterReciver(bus, 1, "no receiver"));
    }

    [Fact]
    public void ASendFromInsideASendMakesTheOuterOneSkipNobody()
    {
        // A destroyed receiver stands ahead of a, so clearing it away during the inner send could
        // shift b under the outer one.
        LudoObject.DestroyImmediate(Listen(bus, 1, "gone"));
        Listen(bus, 1, "a", parm =>
        {
            // The inner send reaches this receiver too; without the test it would call itself
            // without end.
            if (parm is "outer") bus.SendEvent(1, "inner");
        });
        Listen(bus, 1, "b");
        bus.SendEvent(1, "outer");
        Assert.Equal(["a outer", "a inner", "b inner", "b outer"], heard);
    }

    [Fact]
    public void AQueuedEventWaitsForThePresentOneEvenWhenAReceiverThrows()
    {
        // The event queued by a waits until b has had the first one, although b throws. Delivery
        // is complete when SendEventAsync returns, so no step is needed.
        Listen(bus, 1, "a", _ => bus.SendEventAsync(2, "queued"));
        Listen(bus, 1, "b", _ => throw new InvalidOperationException());
        Listen(bus, 2, "c");
        bus.SendEventAsync(1, "first");
        bus.SendEventAsync(2, "later");
        Assert.Equal(["a first", "b first", "c queued", "c later"], heard);
        Assert.Single(Exceptions);
    }

    [Fact]
    public void ACopiedTriggerPostsItsListedContactsToItsOwnListedReceiver()
    {
        var template = GameObject.CreateTemplate("Zone");
        template.AddComponent<BoxCollider2D>().IsTrigger = true;
        var trigger = template.AddComponent<CollisionEventTrigger>();
        var receiver = template.AddComponent<StandardReceiver>();
        var (enter, exit) = ((int)EngineEvent.TriggerEnter2D, (int)EngineEvent.TriggerExit2D);
        // Only entering is listed, so the exit entry below stays silent. The empty function name
        // causes the single error.
        trigger.events = [new() { eventID = enter }];
        foreach (var (id, name) in ((int, string)[])[(enter, "OnVisit"), (enter, ""), (exit, "OnVisit")])
            trigger.archiveReceivers.Add(new() { receiver = receiver, eventID = id, functionName = name });

        // The template's entries name its own receiver; the copy must call the receiver on the
        // copy instead.
        var zone = LudoObject.Instantiate(template);
        var visitor = Add<BoxCollider2D>();
        Step(5);
        visitor.Enabled = false;
        Step(5);
        Assert.Equal([new(visitor, zone.GetComponent<EventManager>()!)], zone.GetComponent<StandardReceiver>()!.Visits);
        Assert.Equal(["Can not send event -1006, because Invalid function name"], Errors);
    }

    private Receiver Listen(EventManager on, int id, string name, Action<object?>? then = null)
    {
        var receiver = Add<Receiver>();
        receiver.Heard = (function, parm) =>
        {
            // Recorded before the follow-up runs, so nested sends appear after the call that
            // caused them.
            heard.Add($"{function} {parm}");
            then?.Invoke(parm);
        };
        Assert.True(on.RegisterReciver(receiver, id, name));
        return receiver;
    }

    internal sealed class Receiver : Component, IEventReceiver
    {
        public Action<string?, object?>? Heard { get; set; }

        public void OnProcessEvent(int eventID, object? parm, string? functionName, EventManager? source) =>
            Heard?.Invoke(functionName, parm);
    }

    private sealed class StandardReceiver : Component, IStandardEventReceiver
    {
        public List<StandardEventData> Visits { get; } = [];

        public GameObject gameOject => GameObject;

        /// <summary>
        /// Found through the text "OnVisit" in the trigger's entries, so renaming it means changing
        /// those too.
        /// </summary>
        public void OnVisit(StandardEventData data) => Visits.Add(data);
    }
}
