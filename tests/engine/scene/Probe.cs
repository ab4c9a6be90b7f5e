namespace Ludo.Tests;

/// <summary>Writes each hook it gets to the console, as "name:hook", and runs what a test has hung on it.</summary>
internal sealed class Probe : Component
{
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnWake() => Note("wake");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnFixedStep() => Note("fixed");
    protected override void OnFrame() => Note("frame");
    protected override void OnLateFrame() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        Debug.Log($"{Name}:{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}
