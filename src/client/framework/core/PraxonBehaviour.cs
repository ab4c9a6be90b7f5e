using System.Diagnostics.CodeAnalysis;

namespace Praxon;

/// <summary>The framework's component base: it has timers, and makes what it needs on first use.</summary>
[LuaBound]
public class PraxonBehaviour : Component
{
    private Action? _action;

    /// <summary>The object's scheduler.</summary>
    public Action action => AddBehaviour(ref _action);

    /// <inheritdoc cref="Action.Schedule"/>
    public ActionBase Schedule(float time, Action.CallFunc.Callback? callback) => action.Schedule(time, callback);

    public ActionBase ScheduleOnce(float time, Action.CallFunc.Callback? callback) =>
        action.ScheduleOnce(time, callback);

    public void UnSchedule(ActionBase? action) => this.action.UnSchedule(action);

    /// <summary>
    /// Fills <paramref name="field"/> with this object's <typeparamref name="T"/>, adding one if need be.
    /// </summary>
    internal T AddBehaviour<T>([NotNull] ref T? field) where T : Component =>
        IsAlive(field) ? field : field = GameObject.GetOrAddComponent<T>();

    internal static T AddModel<T>([NotNull] ref T? field) where T : class, new() => field ??= new T();
}
