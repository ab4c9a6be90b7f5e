namespace Praxon;

public partial class LuaComponent
{
    // Looked up once, when the component connects.
    private protected LuaFunction? onUpdate, onLateUpdate, onFixedUpdate;
    private LuaFunction? onAwake, onStart, onDestroy, onDisable, onEnable;

    private bool hasTriedToConnect;

    /// <summary>What the scene sets on this component, copied into the table when it connects.</summary>
    [Saved]
    internal XType variables { get; set; } = XType.Array();

    private bool IsWaitingToConnect => !hasTriedToConnect && !string.IsNullOrEmpty(luaClassName);

    /// <summary>Binds a component that has no class yet, and calls its "Awake".</summary>
    public void ConnectLuaClass(string? className)
    {
        if (string.IsNullOrEmpty(className)) Debug.LogError("lua class name is invalid to connect");
        else if (!string.IsNullOrEmpty(luaClassName)) Debug.LogError("Can not connect again");
        else
        {
            luaClassName = className;
            Connect();
        }
    }

    /// <summary>
    /// The object's first component whose table is of that class ("__fullname") or derives from it (a key of
    /// "__parents"). Without a name, simply its first.
    /// </summary>
    internal static LuaComponent? Find(GameObject? holder, string? className) =>
        holder?.Components.OfType<LuaComponent>()
            .FirstOrDefault(found => string.IsNullOrEmpty(className) || found.Is(className));

    /// <summary>
    /// Copies the entries of the array that begins at <paramref name="index"/>; arrays become tables.
    /// </summary>
    internal void SyncVariables(int index, LuaTable table)
    {
        foreach (var entry in variables.View(index))
        {
            if (entry.isArray)
            {
                var nested = table.State.NewTable();
                table[entry.name] = nested;
                SyncVariables(entry.index, nested);
            }
            else table[entry.name] = entry.value;
        }
    }

    private bool Is(string className) => luaClassObject is { } table &&
        (className.Equals(table["__fullname"]) || (table["__parents"] as LuaTable)?[className] != null);

    private void Connect()
    {
        hasTriedToConnect = true;
        var factory = (LuaFunction?)LuaEngine.GetGlobalObject($"{luaClassName}.{QConfig.Lua.instanceFunctionName}");
        if (factory?.Call(this) is not LuaTable table)
        {
            Debug.LogError($"Can not init {luaClassName}");
            return;
        }

        luaClassObject = table;
        ReadHooks(table);
        SyncVariables(0, table);
        Forward(onAwake);
    }

    private void ReadHooks(LuaTable table)
    {
        onAwake = table.Get<LuaFunction>("Awake");
        onStart = table.Get<LuaFunction>("Start");
        onDestroy = table.Get<LuaFunction>("OnDestroy");
        onDisable = table.Get<LuaFunction>("OnDisable");
        onEnable = table.Get<LuaFunction>("OnEnable");
        onUpdate = table.Get<LuaFunction>("Update");
        onLateUpdate = table.Get<LuaFunction>("LateUpdate");
        onFixedUpdate = table.Get<LuaFunction>("FixedUpdate");
    }
}
