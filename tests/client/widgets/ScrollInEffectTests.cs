/*
 * Tests the effect with which a list slides and fades in after OrviaRefillCells. During the effect
 * the input is blocked under a loading tag, the scroll axis is off and the content's alpha rises
 * from 0. The tests wait for the tag to go, then check that the axis and full alpha are back and
 * that the target item rests in its place. Others cut the effect short or begin it from a list
 * already scrolled to its end.
 */
namespace Praxon.Tests;

/// <summary>Lists of 30 items, of which 10 fit.</summary>
public class ScrollInEffectTests : ListTest
{
    private const float LastPlace = ViewLength - Pad - Cell;
    /// <summary>
    /// Half of what a stride leaves free in the view, plus the padding: (510 - 50) / 2 + 15 = 245.
    /// </summary>
    private const float MiddlePlace = (ViewLength - Stride) / 2 + Pad;

    private bool IsBlocking => Loading.IsLoadingTag("RecycleScrollRectEffect");

    /// <summary>
    /// The call is appended to the method's name, so entries beginning with Align reach
    /// OrviaRefillCellsAlign. Where the wanted item lies too near an end to take its place, the end
    /// wins: starting at 25 shows item 29 last, and centring item 2 leaves item 0 at the start.
    /// </summary>
    [Theory]
    [InlineData("Vertical", "(5, true, true, 300, 0)", 5, Pad)]
    [InlineData("Vertical", "(5, true, false, 0, 0)", 5, Pad)]
    [InlineData("Vertical", "(20, true, true, 300, 200)", 29, LastPlace)]
    [InlineData("Vertical", "(25, true, false, 300, 0)", 29, LastPlace)]
    [InlineData("Vertical", "(15, true, true, 300, 0, true)", 15, MiddlePlace)]
    [InlineData("Vertical", "(2, true, true, 300, 0, true)", 0, Pad)]
    [InlineData("Horizontal", "(15, true, true, 300, 0, true)", 15, MiddlePlace)]
    [InlineData("Horizontal", "(28, true, true, 300, 0, true)", 29, LastPlace)]
    [InlineData("Horizontal", "Align(5, true, true, 300, 0, 12, 0)", 5, Pad + 12)]
    [InlineData("Horizontal", "Align(25, true, true, 300, 0, 0, 2)", 27, LastPlace - 2 * Stride)]
    public void TheListComesInUnseenAndBlockedAndRestsWithItsTargetInPlace(
        string kind, string call, int target, float place)
    {
        Make(kind, 30);
        Lua("list:OrviaRefillCells" + call);
        // This must hold before a frame has passed, or the list would flash up in its old state.
        Assert.Equal((true, false, 0), (IsBlocking, IsAxisOn, Alpha));

        StepUntil(() => !IsBlocking, maxFrames: 45);
        StepWhole(0.5);
        Assert.Equal((true, 1), (IsAxisOn, Alpha));
        Assert.Equal(place, PlaceOf(target), 0.1);
    }

    [Theory]
    [InlineData("nil", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("'soon'", false)]
    public void TheSlideCoversOneLineEvenlyWhetherOrNotItWaitsForTheCells(string global, bool waits)
    {
        // The global is set before the list is made, so that the new list can take its default
        // from it.
        Lua("RECYCLESCROLLRECT_ISWAIT = " + global);
        Make("Vertical", 30);
        Assert.Equal(waits, List.defaultWaitScrollEffetBuild);

        Lua("list:OrviaRefillCells(8, true, true, 1000, 0)");
        StepUntil(() => Alpha > 0.5f);
        // Slide and fade run at the same even pace, so the place follows from the alpha: at 0.6
        // the cell has 0.4 of a stride left and stands at 15 + 20 = 35.
        Assert.Equal(Pad + Stride * (1 - Alpha), PlaceOf(8), 1.0);
        AssertWhole();
    }

    [Fact]
    public void AListThatFitsIsLockedAtItsStartWithoutAnEffect()
    {
        // Eight cells take 30 + 8 * 40 + 7 * 10 = 420 units of the 510, so there is nothing to
        // scroll and the start index 5 is ignored.
        Make("Vertical", 8);
        Lua("list:OrviaRefillCells(5, true, true, 300, 0)");
        Step();
        Assert.Equal((false, false, false), (IsBlocking, IsAxisOn, List.verticalScrollbar!.GameObject.ActiveSelf));
        Assert.Equal(Pad, PlaceOf(0), 0.1);
    }

    [Theory]
    [InlineData(0, "list.vertical = true")]
    [InlineData(0, "Ludo.LudoObject.Destroy(list.GameObject)")]
    [InlineData(20, "Ludo.LudoObject.Destroy(list.GameObject)")]
    [InlineData(5, "list.GameObject:SetActive(false); list.GameObject:SetActive(true)")]
    [InlineData(20, "list:OrviaRefillCells(0, false, false, 0, 0)")]
    public void AnEffectThatIsCutShortFreesTheInputAndShowsTheList(int frames, string interruption)
    {
        Make("Vertical", 30);
        Lua("list:OrviaRefillCells(5, true, true, 1000, 200)");
        Step(frames);
        Lua(interruption);
        // The limit is a third of what the shorter effects above are given, so waiting for the
        // effect to run out does not pass.
        StepUntil(() => !IsBlocking, maxFrames: 15);
        // A destroyed list has no axis or alpha to read; that the input is free again is all there
        // is to check.
        if (List.IsDestroyed) return;
        StepWhole(0.1);
        Assert.Equal((true, 1), (IsAxisOn, Alpha));
    }

    /// <summary>
    /// Item 200 is the third on its line of three, so the line is found from an index that does not
    /// begin it. From item 56 too few items follow to fill the view, and the last one rests at the
    /// end instead.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 20, 20, Pad, true)]
    [InlineData(301, 3, 200, 200, Pad, true)]
    [InlineData(60, 1, 56, 59, LastPlace, true)]
    [InlineData(60, 1, 20, 20, Pad, false)]
    [InlineData(301, 3, 200, 200, Pad, false)]
    public void AListRefilledAtItsEndSlidesToTheTarget(
        int items, int perLine, int startIdx, int target, float place, bool hasPoolPerIndex)
    {
        Make("Vertical", items, perLine);
        if (hasPoolPerIndex) Lua("list.prefabNameFunc = function(idx) return 'Prefabs/Row' end");
        Lua("list:RefillCells(0)");
        Step();

        // Flung there, the content comes to rest far out, with more lines than the view needs.
        while (List.itemTypeEnd < items)
        {
            Drag(Middle, Onward * 1000, fling: true);
            StepWhole(3);
        }

        Lua($"list:OrviaRefillCells({startIdx}, true, true, 300, 0)");
        StepUntil(() => !IsBlocking, maxFrames: 45);
        StepWhole(0.5);
        Assert.Equal((true, 1), (IsAxisOn, Alpha));
        Assert.Equal(place, PlaceOf(target), 0.1);
    }
}
