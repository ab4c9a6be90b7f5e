/*
 * Checks how LuaComponent and its variants connect to a Lua class and forward engine hooks, events
 * and calls by name to its table. The constructor defines the class Probe, whose hooks append
 * their names to the global list calls, and TakeCalls reads and empties that list between steps.
 * Wake creates a component that already has its class name when it wakes; other tests add a bare
 * component and connect it by hand, or use Bind to define a class and attach it in one go.
 */
namespace Praxon.Tests;

public class LuaComponentTests : ScriptTest
{
    /// <summary>
    /// Lua gives each pass of the loop its own hook variable, so each function records its own
    /// name. The assert makes a hook fail if it runs before the table has been given its component.
    /// </summary>
    public LuaComponentTests() => DefineClass("Probe", """
        calls = {}
        for hook in ("Awake Start OnEnable OnDisable OnDestroy Update LateUpdate FixedUpdate"):gmatch("%a+") do
            Probe[hook] = function(self) assert(self.component); calls[#calls + 1] = hook end
        end
        """);

    /// <summary>
    /// Clearing the list means that each check sees just the hooks since the previous one. With no
    /// calls the result is an empty string, not null.
    /// </summary>
    private static string? TakeCalls() => Lua<string>("local seen = table.concat(calls, ' '); calls = {}; return seen");

    [Fact]
    public void ANamedComponentGetsItsLifecycle()
    {
        var component = Wake(typeof(LuaComponent), "Probe");
        // Two frames pass, yet no Update shows up in the expected list: the plain LuaComponent
        // forwards no per-frame hooks.
        Step(2);
        LudoObject.DestroyImmediate(component.GameObject);
        Assert.Equal("Awake OnEnable Start OnDisable OnDestroy", TakeCalls());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(typeof(LuaComponent_Update), "Update")]
    [InlineData(typeof(LuaComponent_LateUpdate), "LateUpdate")]
    [InlineData(typeof(LuaComponent_FixedUpdate), "FixedUpdate")]
    [InlineData(typeof(LuaComponent_Update_Fixed), "FixedUpdate Update")]
    [InlineData(typeof(LuaComponent_Update_Late), "Update LateUpdate")]
    [InlineData(typeof(LuaComponent_Late_Fixed), "FixedUpdate LateUpdate")]
    [InlineData(typeof(LuaComponent_Update_Late_Fixed), "FixedUpdate Update LateUpdate")]
    public void AVariantForwardsTheHooksInItsName(Type variant, string hooks)
    {
        Wake(variant, "Probe");
        Step();
        // Drops Awake, OnEnable, Start and the hooks of the first frame, so that only those of the
        // next frame are compared.
        TakeCalls();
        // A frame of 0.05 seconds is long enough for FixedUpdate to run, possibly more than once,
        // so Distinct reduces repeats to one name each.
        Step(frameTime: 0.05);
        Assert.Equal(hooks.Split(' '), TakeCalls()!.Split(' ').Distinct());
    }

    [Fact]
    public void ComponentsThatWokeEarlyConnectOnceWhenSwitchedOn()
    {
        LuaEngine.enableLuaComponent = false;
        Wake(typeof(LuaComponent), "Probe");
        // This component is destroyed before Lua components are switched on, so it must not
        // connect afterwards.
        LudoObject.Destroy(Wake(typeof(LuaComponent), "Probe"));
        var unnamed = Add<LuaComponent>();
        Step(3);
        Assert.Equal("", TakeCalls());

        // Connecting by hand works while the switch is off, and runs Awake at once.
        unnamed.ConnectLuaClass("Probe");
        var table = unnamed.luaClassObject;
        Assert.Equal("Awake", TakeCalls());

        LuaEngine.enableLuaComponent = true;
        Step(3);
        // The single Awake belongs to the named component that is still alive. The one connected
        // by hand is not woken again and keeps the same table.
        Assert.Equal("Awake Start", TakeCalls());
        Assert.Same(table, unnamed.luaClassObject);
    }

    [Fact]
    public void MissingPiecesAreLoggedAndLeaveTheComponentInert()
    {
        Lua("Outer = { Empty = { CreateByLuaComponent = function() end }, Odd = { CreateByLuaComponent = 3 } }");
        var component = Add<LuaComponent>();
        // An empty name is refused without using up the attempt, but Outer.Empty, whose creator
        // returns nothing, does use it up: Probe is then turned away with "Can not connect again".
        // The component stays without a table, so the calls after that only log.
        component.ConnectLuaClass("");
        component.ConnectLuaClass("Outer.Empty");
        component.ConnectLuaClass("Probe");
        component.Invoke("Start");
        component.Invoke("");
        component.OnProcessEvent(4, null, "", null);

        Assert.Equal(
        [
            "lua class name is invalid to connect", "Can not init Outer.Empty", "Can not connect again",
            "Lua has not connected", "Invalid function name", "Can not dispatch event 4, Function name is null",
        ], Errors);
        // A creator that is not a function raises an exception instead of being logged. It needs a
        // fresh component, as the one above can no longer connect.
        Assert.Throws<InvalidCastException>(() => Add<LuaComponent>().ConnectLuaClass("Outer.Odd"));
    }

    [Fact]
    public void EventsAndCallsByNameReachTheTable()
    {
        var door = Bind("Door", "Door.width = 3; function Door:Knock(parm, source) self.heard = { parm, source } end");
        var bus = Add<EventManager>();
        bus.RegisterReciver(door, 7, "Knock");
        bus.SendEvent(7, "twice");
        // width is a number, not a function; invoking it must do nothing and log nothing.
        door.Invoke("width");

        Assert.Equal(["twice", bus], door.luaClassObject!.Get<LuaTable>("heard")!.ToArray<object>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void AClassIsFoundByItsNameOrByAParent()
    {
        // Both components sit on one object. An empty name finds the first, "Screen" finds Shop
        // through its __parents table, and an unknown name gives null.
        var first = Bind("Menu");
        var second = Bind("Shop", "Shop.__parents = { Screen = true }", first.GameObject);
        Assert.Equal(
            [first, first, second, second, null],
            ((string[])["", "Menu", "Shop", "Screen", "Other"])
                .Select(name => LuaComponent.Find(first.GameObject, name)));
    }

    [Fact]
    public void AScriptRunsARoutineAndHearsOfItsEnd()
    {
        // Success and finish are separate states of a task. The routine waits for finish, so after
        // three frames the task has succeeded but done is still unset; only SetFinish lets the
        // callback run.
        Bind("Waiter", """
            function Waiter:Awake()
                task = LuaTask():Start(function(task) task:SetSuccess() end)
                self.component:StartRoutine(task:WaitForFinish(), function() done = true end)
            end
            """);
        Step(3);
        Lua("assert(task.success and not task.finish and not done); task:SetFinish()");
        Step();
        Assert.Equal(true, Globals["done"]);
    }

    /// <summary>
    /// The holder is inactive while the component is added, which holds back Awake until
    /// luaClassName is set. Adding it to an active object would wake it without a name.
    /// </summary>
    private static LuaComponent Wake(Type variant, string className)
    {
        var holder = new GameObject(className);
        holder.SetActive(false);
        var component = (LuaComponent)holder.AddComponent(variant);
        component.luaClassName = className;
        holder.SetActive(true);
        return component;
    }
}
