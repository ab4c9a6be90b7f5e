namespace Praxon.Lua;

/// <summary>What a Lua state needs from the program around it. None of these may throw.</summary>
public interface ILuaHost
{
    /// <summary>Takes a line that a script printed.</summary>
    void Print(string line);

    /// <summary>Takes an error that no caller receives, with its traceback. Any thread may call it.</summary>
    void ReportError(string message);

    /// <summary>Whether an object has ended its life: scripts may then ask it for <c>IsDestroyed</c> only.</summary>
    bool IsDestroyed(object target);
}
