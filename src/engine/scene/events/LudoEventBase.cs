namespace Ludo;

/// <summary>
/// An event with two kinds of listeners: calls wired in content, which a copy takes over, then those added by code.
/// An exception in one listener is logged and the others still hear.
/// </summary>
[Saved]
public abstract class LudoEventBase
{
    // Replaced, never changed, so that listeners may come and go while the event is being raised.
    private Delegate[] listeners = [];

    [Saved] public List<WiredCall> Calls { get; set; } = [];

    /// <summary>Removes the listeners that code added; the wired calls stay.</summary>
    public void RemoveAllListeners() => listeners = [];

    private protected void Add(Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    private protected void Remove(Delegate listener) =>
        listeners = Array.FindAll(listeners, other => !other.Equals(listener));

    private protected void Raise<TFirst, TSecond>(
        TFirst first, TSecond second, Action<(Delegate, TFirst, TSecond)> call)
    {
        for (var i = 0; i < Calls.Count; i++) Calls[i].Invoke(first);
        foreach (var listener in listeners) Guarded.Run((listener, first, second), call);
    }
}
