namespace Praxon;

public sealed partial class LuaEngine
{
    private ClassRegistration? registration;

    /// <summary>
    /// Creates the state. The task succeeds on a later frame, when scripts can run; it fails at once while a state
    /// lives, which goes on untouched.
    /// </summary>
    public static Task Start() =>
        Start([.. LuaBindings.Engine, .. LuaBindings.Interface, .. LuaBindings.Library, .. LuaBindings.Game]);

    internal static Task Start(LuaBinding[] bindings) => new CustomTask(finishAfterResult: true).Start(task =>
    {
        if (instance is not { } engine) task.SetFail("The framework has not started");
        else if (engine._luaState != null) Refuse(task);
        else engine.StartRoutine(engine.Init(bindings, task));
    });

    // A script may ask from inside the live state, which therefore cannot be closed under it.
    private static void Refuse(CustomTask task)
    {
        const string Refusal = "Lua has already started";
        Debug.LogError(Refusal);
        task.SetFail(Refusal);
    }

    private IEnumerator Init(LuaBinding[] bindings, CustomTask task)
    {
        var state = _luaState = new LuaState(new EngineLuaHost()) { Loader = InnerLoaderDelegate };
        var classes = registration = new ClassRegistration(state, bindings);
        yield return classes.Wait();

        if (classes.Failure is { } failure)
        {
            // Nothing has run in it, and a later start makes a state of its own.
            _luaState = null;
            state.Dispose();
            task.SetFail(failure.ToString());
            yield break;
        }
        FinalInit(state);
        task.SetSuccess();
        if (!state.IsClosed && StackTopHasMoved(state))
            Debug.LogError("Some function not remove temp value from lua stack. You should fix it.");
    }

    private void FinalInit(LuaState state)
    {
        state.MarkReady();
        state.OpenTimers();
        HelperTable.Register(state);
        inited = true;
    }
}
