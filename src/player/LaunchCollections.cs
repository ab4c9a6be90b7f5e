using System.Runtime;

namespace Praxon.Player;

/// <summary>
/// Holds the collector off from the launch until its first frame. The launch allocates some 20 MB, which made four
/// collections that stopped every thread for 13 to 20 ms in all while the window opened and the first scene was read.
/// </summary>
internal static class LaunchCollections
{
    /// <summary>Above what the launch allocates; more only ends the hold early, with a collection.</summary>
    public const long Room = 32 << 20;

    public static void HoldOff() => GC.TryStartNoGCRegion(Room);

    /// <summary>
    /// Lets the collector run again. A hold that ran out of room or met a forced collection has ended already.
    /// </summary>
    public static void Resume()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // It ended in between, as above.
        }
    }
}
