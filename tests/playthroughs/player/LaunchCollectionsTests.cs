/*
 * Ends a hold on garbage collection after something else may have ended it already, where the
 * runtime's own GC.EndNoGCRegion would throw; Resume must not.
 */
using System.Runtime;
using Praxon.Player;

namespace Praxon.Playthroughs;

public class LaunchCollectionsTests
{
    [Fact]
    public void AHoldThatRanOutOfRoomOrMetAForcedCollectionEndsQuietly()
    {
        LaunchCollections.HoldOff();
        GC.Collect();
        LaunchCollections.Resume();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        LaunchCollections.HoldOff();
        // Allocates more than twice the room, a mebibyte at a time.
        for (var allocated = 0L; allocated <= 2 * LaunchCollections.Room; allocated += 1 << 20)
            GC.KeepAlive(new byte[1 << 20]);
        LaunchCollections.Resume();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
