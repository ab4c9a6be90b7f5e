namespace Praxon.Playthroughs;

/// <summary>A page may be left in any frame of its opening, the one in which what it started ends included.</summary>
public sealed class PageLeavingTests : SteppedGame
{
    private const int MostTries = 150;

    [Fact]
    public void TheWardrobeCanBeLeftInEveryFrameOfItsOpening()
    {
        GoHome();
        var wasFurnished = false;
        for (var frames = 0; !wasFurnished; frames++)
        {
            Assert.True(frames < MostTries, $"The wardrobe was not furnished {MostTries} frames after the tap.");
            PlayUntil(() => !IsAtRest || Place == "Wardrobe", () => TryTap("Home/Menu/Wardrobe"));
            Play(frames);
            wasFurnished = GameObject.Find("Body/Tabs")?.Transform.ChildCount > 0;
            Note($"back after {frames} frames");
            PressKey(Key.Escape);
            GoHome();
        }
    }
}
