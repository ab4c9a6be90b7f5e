namespace Ludo;

/// <summary>Runs game code on the engine's behalf: an exception is logged and the frame goes on.</summary>
public static class Guarded
{
    public static void Run<T>(T state, Action<T> work)
    {
        try
        {
            work(state);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>Calls an event's listeners one by one, so that a failure of one keeps none from hearing.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Run(listener, static call => call());
    }

    /// <inheritdoc cref="Raise(Action?)"/>
    public static void Raise<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Run(value, listener);
    }
}
