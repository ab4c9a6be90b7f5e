namespace Praxon;

/// <summary>
/// Binds an object to a Lua class, whose table then gets the object's hooks, events and calls by name.
/// </summary>
[LuaBound]
public partial class LuaComponent : PraxonBehaviour, IEventReceiver
{
    private ActionBase? waitingCheck;
    private bool hasCalledStart;

    /// <summary>The global name of the class; dots lead through nested tables.</summary>
    [Saved]
    public string luaClassName { get; internal set; } = "";

    /// <summary>The table that the class's factory made; null until the component has connected.</summary>
    public LuaTable? luaClassObject { get; private set; }

    /// <summary>Calls the table's function of that name, if it has one, with the table.</summary>
    public void Invoke(string? functionName)
    {
        if (string.IsNullOrEmpty(functionName)) Debug.LogError("Invalid function name");
        else if (luaClassObject == null) Debug.LogError("Lua has not connected");
        else luaClassObject.CallHook(functionName);
    }

    public void OnProcessEvent(int eventID, object? parm, string? functionName, EventManager? source)
    {
        if (string.IsNullOrEmpty(functionName))
            Debug.LogError($"Can not dispatch event {eventID}, Function name is null");
        else luaClassObject?.Get<LuaFunction>(functionName)?.Call(luaClassObject, parm, source);
    }

    /// <summary>Runs a routine and calls back at its end, for scripts, which cannot yield it.</summary>
    public Routine? StartRoutine(IEnumerator body, SafeLuaCoroutine.CoroutineCallback done) =>
        SafeLuaCoroutine.StartCoroutine(this, body, done);

    protected override void OnWake()
    {
        if (!LuaEngine.enableLuaComponent) waitingCheck = Schedule(0, ConnectOnceSwitchedOn);
        else if (IsWaitingToConnect) Connect();
    }

    protected override void OnStart()
    {
        // A late connect calls it too, possibly before the engine does.
        if (hasCalledStart || onStart == null) return;
        hasCalledStart = true;
        Forward(onStart);
    }

    protected override void OnEnable() => Forward(onEnable);

    protected override void OnDisable() => Forward(onDisable);

    protected override void OnDestroy() => Forward(onDestroy);

    private protected void Forward(LuaFunction? hook) => hook?.Call(luaClassObject);

    private void ConnectOnceSwitchedOn()
    {
        // The scheduler belongs to the object, and outlives a component that is destroyed alone.
        if (IsDestroyed || hasTriedToConnect) UnSchedule(waitingCheck);
        else if (LuaEngine.enableLuaComponent && IsWaitingToConnect)
        {
            UnSchedule(waitingCheck);
            Connect();
            OnStart();
        }
    }
}
