namespace Praxon.Lua.Tests;

/// <summary>Keeps what scripts print and the errors that reach no caller.</summary>
public sealed class RecordingHost : ILuaHost
{
    public List<string> Printed { get; } = [];
    public List<string> Errors { get; } = [];

    public void Print(string line) => Printed.Add(line);

    public void ReportError(string message) => Errors.Add(message);

    public bool IsDestroyed(object target) => target is Creature { IsDestroyed: true };
}
