namespace Praxon.Lua;

/// <summary>A C# event as scripts see it: <c>button.Clicked:Add(f)</c> and <c>button.Clicked:Remove(f)</c>.</summary>
public sealed class LuaEvent<T>(Action<T> add, Action<T> remove) where T : Delegate
{
    internal void Add(T handler) => add(handler);

    internal void Remove(T handler) => remove(handler);
}
