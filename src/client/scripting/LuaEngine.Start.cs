namespace Praxon;

public sealed partial class LuaEngine
{
    private ClassRegistration? registration;

    /// <summary>Creates the state. The task succeeds on a later frame, when scripts can run.</summary>
    public static Task Start() =>
        Start([.. LuaBindings.Engine, .. LuaBindings.Interface, .. LuaBindings.Library, .. LuaBindings.Game]);

    internal static Task Start(LuaBinding[] bindings) => new CustomTask(finishAfterResult: true).Start(task =>
    {
        if (instance is { } engine) engine.StartRoutine(engine.Init(bindings, task));
        else task.SetFail("The framework has not started");
    });

    private IEnumerator Init(LuaBinding[] bindings, CustomTask task)
    {
        registration?.Join();
        inited = false;
        var state = _luaState = new LuaState(new EngineLuaHost()) { Loader = InnerLoaderDelegate };
        var classes = registration = new ClassRegistration(state, bindings);
        yield return classes.Wait();

        if (classes.Failure is { } failure)
        {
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
        inited = state == _luaState;
    }
}
