using System.Runtime.CompilerServices;

namespace Praxon.Lua;

/// <summary>
/// Keeps a Lua value alive for as long as C# holds this handle; there is nothing to dispose. One Lua value has one
/// handle, so handles compare by reference.
/// </summary>
public class LuaReference
{
    internal LuaReference(LuaState state, int reference) => (State, Reference) = (state, reference);

    public LuaState State { get; }

    internal int Reference { get; }

    /// <summary>Starts a call whose function is pushed next, or an inert one when the state can take none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected LuaCall BeginCall(bool throws)
    {
        if (State.IsClosed) return default;
        if (!State.IsOnWrongThread) return new LuaCall(new LuaState.Scope(State), throws);
        Refuse(throws);
        return default;
    }

    private void Refuse(bool throws)
    {
        if (throws) throw new LuaException(LuaState.WrongThreadMessage);
        State.Host.ReportError(LuaState.WrongThreadMessage);
    }
}
