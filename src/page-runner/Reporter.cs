namespace Ludo.Pages;

/// <summary>Sends reports to the web view from any thread, and waits while the view is behind.</summary>
internal static class Reporter
{
    private static readonly Stream output = Console.OpenStandardOutput();

    public static void Send(Report report)
    {
        lock (output) Wire.Write(output, report);
    }
}
