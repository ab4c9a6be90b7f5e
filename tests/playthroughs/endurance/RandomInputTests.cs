using Xunit.Abstractions;

namespace Praxon.Playthroughs;

/// <summary>The gestures are seeded, but what they meet depends on how fast files load.</summary>
public sealed class RandomInputTests(ITestOutputHelper output) : SteppedGame
{
    private const int GesturesBetweenLooks = 50;

    [Fact]
    public void RandomInputRaisesNoErrorAndEveryScreenCanBeLeft()
    {
        var (monkey, places) = (new Monkey(this, seed: 1), new List<string>());
        var burst = Soak.Count(brief: 50, full: 100);

        // The first burst falls on the intro and the boot.
        for (var turn = 0; places.Count < Soak.Count(brief: 800, full: 20_000); turn++)
        {
            for (var i = 1; i <= burst; i++)
            {
                places.Add(Place);
                monkey.Act();
                if (i % GesturesBetweenLooks == 0) Look();
            }

            // Each burst begins behind another button of the menu, which shows that home still answers.
            GoHome();
            var menu = GameObject.Find("Home/Menu")!.Transform;
            Visit(menu.GetChild(turn % menu.ChildCount).Name);
        }

        output.WriteLine($"{Time.FrameCount} frames; {string.Join(", ", places.CountBy(place => place))}");
        output.WriteLine($"Aimed at: {string.Join(' ', monkey.Targets)}");
    }
}
