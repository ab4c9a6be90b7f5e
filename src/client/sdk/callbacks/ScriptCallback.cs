namespace Praxon;

/// <summary>
/// A script's function for an SDK result. Its absence and its errors reach the caller, who tries again.
/// </summary>
internal readonly record struct ScriptCallback(string Name, LuaFunction? Function)
{
    public void Call(params ReadOnlySpan<object?> arguments)
    {
        // A call into a closed state would do nothing, and the result would count as delivered.
        if (Function is not { State.IsClosed: false })
            throw new InvalidOperationException($"The scripts have no function {Name}");
        Function.CallOrThrow(arguments);
    }
}
