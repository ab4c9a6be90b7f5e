namespace Praxon.StandIns;

/// <summary>The phone's system log, written to the console.</summary>
public static class SystemLog
{
    /// <summary>A line of the debug level.</summary>
    public static int D(string tag, string message)
    {
        Debug.Log($"D/{tag}: {message}");
        return message.Length;
    }
}
