namespace Praxon.Lua;

/// <summary>
/// How to give one class to a state. Its members are described only once a script first uses the class.
/// </summary>
/// <param name="type">The type behind the class; none for a table of functions.</param>
/// <param name="name">The dotted global name; none for a type that scripts only meet as a value.</param>
/// <param name="describe">Adds the members.</param>
public sealed class LuaBinding(Type? type, string? name, Action<LuaClassBuilder> describe)
{
    public Type? Type => type;

    public string? Name => name;

    /// <exception cref="ObjectDisposedException">The state has been closed.</exception>
    public void Register(LuaState state) => state.Register(this);

    internal void Describe(LuaClassBuilder members) => describe(members);
}
