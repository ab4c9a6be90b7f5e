namespace Praxon;

/// <summary>An object's scheduler: it steps its actions with the scaled frame time until they are done.</summary>
[LuaBound]
public sealed partial class Action : Component
{
    private readonly LinkedList<ActionBase> actionList = [];

    // Changes asked for during the walk wait here until it is over.
    private readonly List<Operation> operateList = [];
    private bool isBusy;

    internal enum eActionType { Finite, Interval }

    private enum OperateType { Add, Del, Clear }

    /// <summary>
    /// Starts the action at once, on this object unless another is given, and steps it from the next tick on.
    /// </summary>
    public void RunAction(ActionBase action, GameObject? target = null)
    {
        action.Start(target ?? GameObject);
        AddAction(action);
    }

    /// <summary>
    /// Calls back every <paramref name="time"/> seconds, until the result is given to <c>UnSchedule</c>.
    /// </summary>
    public ActionBase Schedule(float time, CallFunc.Callback? callback) => Run(new Repeat(After(time, callback), -1));

    public ActionBase ScheduleOnce(float time, CallFunc.Callback? callback) => Run(After(time, callback));

    public void UnSchedule(ActionBase? action) => DelAction(action);

    public void StopAction(ActionBase? action) => DelAction(action);

    /// <summary>Drops every action where it stands, without stopping it.</summary>
    public void ClearAllActions()
    {
        if (isBusy) operateList.Add(new(OperateType.Clear, null));
        else
        {
            actionList.Clear();
            operateList.Clear();
        }
    }

    internal void AddAction(ActionBase action)
    {
        if (isBusy) operateList.Add(new(OperateType.Add, action));
        else actionList.AddLast(action);
    }

    internal void DelAction(ActionBase? action)
    {
        if (isBusy) operateList.Add(new(OperateType.Del, action));
        else if (action != null && actionList.Remove(action)) action.Stop();
    }

    internal void Tick(float deltaTime)
    {
        isBusy = true;
        for (var node = actionList.First; node != null;)
        {
            var next = node.Next;
            if (StepToEnd(node.Value, deltaTime)) actionList.Remove(node);
            node = next;
        }
        isBusy = false;
        ApplyQueuedOperations();
    }

    protected override void OnFrame() => Tick(Time.DeltaTime);

    private static Sequence After(float time, CallFunc.Callback? callback) =>
        new(new Delay(time), new CallFunc(callback));

    /// <summary>
    /// Steps an action and tells whether it is over. One that throws is over: it would throw in every frame.
    /// </summary>
    private static bool StepToEnd(ActionBase action, float deltaTime)
    {
        try
        {
            action.Step(deltaTime);
            if (!action.IsDone()) return false;
            action.Stop();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
        return true;
    }

    private ActionBase Run(ActionBase action)
    {
        RunAction(action);
        return action;
    }

    private void ApplyQueuedOperations()
    {
        // A clear empties this queue too, which ends the loop.
        for (var i = 0; i < operateList.Count; i++)
        {
            var (type, action) = operateList[i];
            if (type == OperateType.Add) AddAction(action!);
            else if (type == OperateType.Del) DelAction(action);
            else ClearAllActions();
        }
        operateList.Clear();
    }

    private readonly record struct Operation(OperateType type, ActionBase? action);
}
