/*
 * Tests the recycling list itself: dragging, flinging, refilling, the scrollbar, refreshing,
 * clearing, and the pools its cells come from. A test makes a list with Make, drives it through
 * the Lua global or by simulated drags, and then compares places along the scroll axis. StepWhole
 * lets time pass while the base class checks the list after each frame; a plain Step is used where
 * one frame has to be enough.
 */
namespace Praxon.Tests;

public class RecyclingListTests : ListTest
{
    [Theory]
    [InlineData("Vertical", 1)]
    [InlineData("Vertical", 3)]
    [InlineData("Horizontal", 1)]
    [InlineData("Horizontal", 3)]
    public void DraggedFlungAndRefilledAListShowsEachItemInItsPlace(string kind, int perLine)
    {
        // The extra item stands alone on the last line when there are three to a line, so a line
        // that is not full is covered as well.
        var total = 100 * perLine + 1;
        Make(kind, total, perLine);
        Lua("list:RefillCells(0)");
        StepWhole(0.1);
        Assert.Equal("- +", Arrows());

        Drag(Middle, Onward * 1100, frames: 11);
        Assert.Equal(Pad, PlaceOf(20 * perLine), 0.1);
        Assert.Equal("+ +", Arrows());

        Drag(Middle, Onward * 3000, fling: true);
        StepWhole(3);
        Assert.Equal(ViewLength - Pad - Cell, PlaceOf(total - 1), 0.1);
        Assert.Equal("+ -", Arrows());

        Lua($"list:RefillCells({50 * perLine + perLine - 1})");
        StepWhole(0.1);
        Assert.Equal(Pad, PlaceOf(50 * perLine), 0.1);

        Drag(Middle, Onward * -3000, fling: true);
        StepWhole(3);
        Assert.Equal(Pad, PlaceOf(0), 0.1);
    }

    [Theory]
    [InlineData("Vertical", 1)]
    [InlineData("Horizontal", 3)]
    public void TheScrollbarSpansTheWholeOfAMillionItems(string kind, int perLine)
    {
        Make(kind, 1_000_000, perLine);
        var bar = (List.verticalScrollbar ?? List.horizontalScrollbar)!;
        foreach (var (share, idx, place) in new[] { (1f, 999_999, ViewLength - Pad - Cell), (0f, 0, Pad) })
        {
            // Going back to the middle first makes both ends a jump of half a million items.
            bar.Value = 0.5f;
            StepWhole(0.1);
            Assert.InRange(List.itemTypeStart, 499_950, 500_000);
            // A vertical bar has the value 1 at the start of the list and 0 at its end, the
            // reverse of a horizontal one.
            bar.Value = kind == "Vertical" ? 1 - share : share;
            Step();
            Assert.Equal(place, PlaceOf(idx), 0.1);
        }
    }

    [Fact]
    public void AReversedListWithAPoolForEachIndexStartsAtItsLastItem()
    {
        // The content hangs from the bottom because the list is filled in reverse: refilling from
        // 0 puts item 59 at the far end of the view.
        Make("Vertical", 60, anchor: "stretch-bottom");
        Lua("""
            list.reverseDirection = true
            list.prefabNameFunc = function(idx) return idx % 4 == 0 and "Prefabs/Tall" or "Prefabs/Row" end
            list.prefabCountFunc = function() return 2 end
            list:RefillCells(0)
            """);
        StepWhole(0.5);
        Assert.Equal(ViewLength - Pad - Cell, PlaceOf(59), 0.1);

        Drag(Middle, Onward * -900, fling: true);
        StepWhole(1);
        // A cell's name begins with the path its function returned, so this proves that a recycled
        // cell went back to the pool of its own prefab.
        Assert.All(
            Cells, cell => Assert.StartsWith(IndexOf(cell) % 4 == 0 ? "Prefabs/Tall#" : "Prefabs/Row#", cell.Name));
        Assert.Equal(198, List.threshold, 0.1);
    }

    [Fact]
    public void AnEndlessListRunsOnBeforeItsFirstItem()
    {
        // A total of -1 sets no end in either direction, so dragging back 20 strides from item 0
        // arrives at item -20.
        Make("Horizontal", -1);
        Lua("list:OrviaRefillCells(0, false, false, 0, 0)");
        StepWhole(0.1);
        Drag(Middle, Onward * -1100, frames: 11);
        Assert.Equal(Pad, PlaceOf(-20), 0.1);
    }

    [Fact]
    public void RefreshingKeepsThePlaceAndFollowsAListThatHasShrunk()
    {
        Make("Vertical", 100);
        Lua("list:RefillCells(50)");
        Step();
        Lua("list:ForceRefreshCells(); assert(forced == true); list:RefreshCells(); assert(forced == false)");
        Step();
        Assert.Equal(Pad, PlaceOf(50), 0.1);

        // The place of item 50 is gone once only 20 items are left, so the list has to move back
        // until its last item rests at the end of the view.
        Lua("list.totalCount = 20; list:RefreshCells()");
        StepWhole(2);
        Assert.Equal(ViewLength - Pad - Cell, PlaceOf(19), 0.1);
    }

    [Fact]
    public void ClearingBlocksInputUntilItsCallbackAFrameLater()
    {
        Make("Vertical", 100);
        Step();
        // The callback must not run within the call, hence the check for nil; a frame later it
        // runs while the input is still blocked, and the block ends after it.
        Lua("list:OrviaClearCells(function() blocked = loading:IsLoadingTag('OrviaClearCells') end); assert(blocked == nil)");
        Assert.Empty(Cells);
        Step();
        Assert.True(Lua<bool>("return blocked and list.totalCount == 0 and not loading:IsLoadingStatus()"));

        Lua("list:OrviaClearCells(nil)");
        // No frame passes after the second clearing, so it is the destruction of the list that has
        // to lift the block.
        LudoObject.DestroyImmediate(List.GameObject);
        Assert.False(Loading.IsLoadingStatus());
    }

    [Theory]
    [InlineData("list:InitPool(); list:ReleasePool()")]
    // A page that lets go of its files as it closes has unloaded the template by the time the list is destroyed.
    [InlineData("""
        list:ReleasePool()
        list.prefabItem = Ludo.Resources.Load("Prefabs/Row")
        list:InitPool()
        Ludo.GameObject.DestroyImmediate(list.prefabItem)
        list:ReleasePool()
        """)]
    public void AReleasedPoolIsForgottenAndMadeAnew(string release)
    {
        Make("Vertical", 100);
        Step();
        Lua(release);
        // Clearing after the release must not bring the pool back, which would show as a child of
        // the manager.
        Lua("list:ClearCells()");
        Step();
        Assert.Empty(ResourceManager.Instance.Transform.Children);

        Lua("list.totalCount = 30; list:RefillCells(0)");
        StepWhole(0.1);
    }

    [Fact]
    public void APoolKeepsOneModelGrowsByItsTypeAndStacksACopyOnce()
    {
        var manager = ResourceManager.Instance;
        manager.InitPool("Prefabs/Row", 3, PoolInflationType.DOUBLE);
        var root = manager.Transform.GetChild(0);
        // Four copies are taken from a pool begun with three, so it has to grow on the way.
        var taken = Enumerable.Range(0, 4).Select(_ => manager.GetObjectFromPool("Prefabs/Row")!).ToList();
        Assert.Equal(8, root.ChildCount);

        // The same copy is returned twice, by its transform and as an object. The next request
        // gets it and the one after gets another, so it was stacked once.
        manager.ReturnTransformToPool(taken[0].Transform);
        manager.ReturnObjectToPool(taken[0]);
        Assert.Same(taken[0], manager.GetObjectFromPool("Prefabs/Row"));
        Assert.NotSame(taken[0], manager.GetObjectFromPool("Prefabs/Row"));

        Assert.Null(manager.GetObjectFromPool("Prefabs/None", autoCreate: 1));
        Assert.Contains("error:[ResourceManager] Invalide prefab name for pooling :Prefabs/None ", Log);
    }

    private string Arrows() =>
        $"{(List.arrowUpOrLeft!.ActiveSelf ? '+' : '-')} {(List.arrowDownOrRight!.ActiveSelf ? '+' : '-')}";
}
