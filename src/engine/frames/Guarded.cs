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
}
