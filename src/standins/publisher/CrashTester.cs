namespace Praxon.StandIns;

/// <summary>
/// The publisher's Java class for trying out crash reports. Here its crash ends the call, not the app.
/// </summary>
public sealed class CrashTester
{
    public static void ForceJavaCrash() => throw new InvalidOperationException("A Java crash was forced.");
}
