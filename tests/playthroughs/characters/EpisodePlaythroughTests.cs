/*
 * Plays the episode twice in the running game, by clicks at fixed screen positions. The first pass
 * clicks through to the end, the second opens the skip panel and confirms it, and both return to
 * the home screen. Progress is read from lines the game prints and from one pixel that shows a
 * star.
 */
namespace Praxon.Playthroughs;

/// <summary>From the home screen into the sample's episode, and back.</summary>
public sealed class EpisodePlaythroughTests : Playthrough
{
    private static readonly (int, int) Story = (318, 72), Anywhere = (1000, 300), Skip = (1078, 588);
    private static readonly Color32 Starlight = new(255, 226, 154);

    private bool SeesTheStar => Picture.AreAlike(Player.Look()[286, 258], Starlight, tolerance: 12);

    [Fact]
    public void TheEpisodeIsReadToItsEndAndSkippedTheSecondTime()
    {
        LaunchPastIntro();
        TapThroughToHome();

        EnterEpisode();
        // The star must be absent on entry, or seeing it later would prove nothing.
        Assert.False(SeesTheStar);
        ClickUntil(Anywhere, () => SeesTheStar);
        ClickUntil(Anywhere, "EpisodeRead");
        WaitForHome();

        EnterEpisode();
        Assert.False(SeesTheStar);
        ClickUntil(Skip, () => SeesPanel());
        ClickUntil(PopupOk, "EpisodeSkipped");
        WaitForHome();

        Assert.Equal(0, Player.Quit());
        Assert.Equal(
            (2, 1, 1), (Printed("EpisodeBegun"), Printed("EpisodeRead"), Printed("EpisodeSkipped")));
        Assert.Empty(Player.Faults);
    }

    private void EnterEpisode()
    {
        ClickUntil(Story, "EpisodeBegun");
        Player.WaitForLine("EpisodeBegun");
    }
}
