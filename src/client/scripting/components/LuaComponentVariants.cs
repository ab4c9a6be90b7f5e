namespace Praxon;

// The engine visits only the components that override a per-frame hook, so each choice of hooks is a class of its own.

[LuaBound]
public enum LuaComponentType
{
    Common, Update, LateUpdate, FixedUpdate, Update_Fixed, Update_Late, Late_Fixed, Update_Late_Fixed,
}

/// <summary>Also forwards "Update".</summary>
[LuaBound]
public sealed class LuaComponent_Update : LuaComponent
{
    protected override void OnFrame() => Forward(onUpdate);
}

/// <summary>Also forwards "LateUpdate".</summary>
[LuaBound]
public sealed class LuaComponent_LateUpdate : LuaComponent
{
    protected override void OnLateFrame() => Forward(onLateUpdate);
}

/// <summary>Also forwards "FixedUpdate".</summary>
[LuaBound]
public sealed class LuaComponent_FixedUpdate : LuaComponent
{
    protected override void OnFixedStep() => Forward(onFixedUpdate);
}

/// <summary>Also forwards "Update" and "FixedUpdate".</summary>
[LuaBound]
public sealed class LuaComponent_Update_Fixed : LuaComponent
{
    protected override void OnFrame() => Forward(onUpdate);

    protected override void OnFixedStep() => Forward(onFixedUpdate);
}

/// <summary>Also forwards "Update" and "LateUpdate".</summary>
[LuaBound]
public sealed class LuaComponent_Update_Late : LuaComponent
{
    protected override void OnFrame() => Forward(onUpdate);

    protected override void OnLateFrame() => Forward(onLateUpdate);
}

/// <summary>Also forwards "LateUpdate" and "FixedUpdate".</summary>
[LuaBound]
public sealed class LuaComponent_Late_Fixed : LuaComponent
{
    protected override void OnLateFrame() => Forward(onLateUpdate);

    protected override void OnFixedStep() => Forward(onFixedUpdate);
}

/// <summary>Also forwards "Update", "LateUpdate" and "FixedUpdate".</summary>
[LuaBound]
public sealed class LuaComponent_Update_Late_Fixed : LuaComponent
{
    protected override void OnFrame() => Forward(onUpdate);

    protected override void OnLateFrame() => Forward(onLateUpdate);

    protected override void OnFixedStep() => Forward(onFixedUpdate);
}
