namespace Praxon;

/// <summary>What scripts expect of the analytics service, whose SDK the app does not carry.</summary>
[LuaBound]
public sealed class OrviaFirebase : Component
{
    public static OrviaFirebase? instance;
    public static bool activeAnalytics;

    public static bool Initalize() => false;
}
