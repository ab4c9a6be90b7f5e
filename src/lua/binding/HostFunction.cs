namespace Praxon.Lua;

/// <summary>
/// A C# function that scripts call. It reads its arguments from the stack, pushes its results and returns their number.
/// Whatever it throws becomes a Lua error that names it.
/// </summary>
public delegate int LuaHostFunction(LuaStack stack);

/// <summary>A host function with what its error messages need.</summary>
internal sealed class HostFunction(string name, LuaHostFunction body, bool hasReceiver)
{
    public LuaHostFunction Body => body;

    public string Explain(Exception problem, LuaStack stack) => name + ": " + problem switch
    {
        LuaArgumentException { Index: 0 } => $"does not take ({Arguments(stack)})",
        LuaArgumentException { Index: 1 } when hasReceiver => $"the receiver {problem.Message}",
        LuaArgumentException { Index: var index } => $"argument {(hasReceiver ? index - 1 : index)} {problem.Message}",
        LuaException => problem.Message,
        _ => $"{problem.GetType().Name}: {problem.Message}",
    };

    private string Arguments(LuaStack stack)
    {
        var all = Enumerable.Range(1, stack.Top)
            .Select(index => stack.Unbox(index) is null ? stack.TypeName(index) : stack.Describe(index));
        return hasReceiver ? $"self = {string.Join(", ", all.DefaultIfEmpty("no value"))}" : string.Join(", ", all);
    }
}

/// <summary>A script passed a wrong argument at a stack index, or (at index 0) a list that no overload takes.</summary>
internal sealed class LuaArgumentException(int index = 0, string? message = null) : Exception(message)
{
    public int Index => index;
}
