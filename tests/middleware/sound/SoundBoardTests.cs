/*
 * Checks by measured loudness that a SoundBoard mixes, fades and frees the sounds of kits. Creator
 * builds a kit with one group of two variations and one playlist, and instantiates it; the tests
 * then reach the group through the board and the playlist through its controller's name. The
 * constructor adds the bus that the group names, so the bus exists before a kit does. The clips
 * hold a constant level, which makes each expected loudness a plain sum or product.
 */
using Ludo.Sound;

namespace Ludo.Tests;

public class SoundBoardTests : WorldTest
{
    private readonly SoundBoard board;

    public SoundBoardTests()
    {
        board = Add<SoundBoard>();
        board.Buses.Add(new() { Name = "SE" });
    }

    private static T Child<T>(GameObject parent, string name) where T : Component
    {
        var child = GameObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform);
        return child.AddComponent<T>();
    }

    private static SoundGroupCreator Creator()
    {
        var creator = GameObject.CreateTemplate("Kit").AddComponent<SoundGroupCreator>();
        var group = Child<SoundGroup>(creator.GameObject, "Bell");
        group.Bus = "SE";
        Child<SoundVariation>(group.GameObject, "low").Source.Clip = Listening.Steady(2, 0.1f);
        Child<SoundVariation>(group.GameObject, "high").Source.Clip = Listening.Steady(2, 0.4f);
        Child<PlaylistController>(creator.GameObject, "Lead");
        creator.Playlists.Add(new() { Name = "Lead", Songs = [new() { Clip = Listening.Steady(name: "day") }] });
        return LudoObject.Instantiate(creator);
    }

    [Fact]
    public void VariationsOverlapAndFollowTheirBus()
    {
        var creator = Creator();
        board.Group("Bell")!.Play();
        var waiting = board.StartRoutine(board.PlayAndWait("Bell"));
        // The two calls play different variations at once: 0.1 + 0.4 = 0.5.
        Assert.Equal(0.5f, this.Level(), 0.001f);

        var completions = 0;
        board.FadeBus("SE", 0.2f, 1, () => completions++);
        StepSeconds(0.5);
        // Halfway from 1 to 0.2 the bus stands at 0.6, and 0.5 * 0.6 = 0.3. At the end it is 0.5 *
        // 0.2 = 0.1, and the callback has run once.
        Assert.Equal((0.3f, 0), (MathF.Round(this.Level(), 1), completions));
        StepSeconds(0.5);
        Assert.Equal((0.1f, 1), (MathF.Round(this.Level(), 3), completions));

        StepUntil(() => waiting.IsDone);
        Assert.Equal(2, Time.Elapsed, 0.04);
        LudoObject.Destroy(creator.GameObject);
        Step();
        Assert.Empty(board.Groups);
    }

    [Fact]
    public void NobodyWaitsForAGroupOrABusThatIsNotThere()
    {
        var completed = false;
        board.FadeBus("Nope", 0, 1, () => completed = true);
        // Callers that chain on a fade or a wait must not hang on a wrong name, so both end
        // without a step of the world, with a warning for each.
        Assert.True(completed && board.StartRoutine(board.PlayAndWait("Nope")).IsDone);
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void EnablingEventSoundsPlaysAndFadesATrack()
    {
        Creator();
        var set = Add<EventSounds>();
        set.EnableEvents.Add(new() { Command = SoundCommand.PlayClip, Controller = "Lead", Clip = "day" });
        set.EnableEvents.Add(
            new() { Command = SoundCommand.FadeToVolume, Controller = "Lead", Volume = 0.5f, Seconds = 1 });
        Assert.Equal(0, this.Level());

        set.Enabled = true;
        Assert.Equal(0.5f, this.Level(), 0.01f);
        StepSeconds(1);
        // The clip's level of 0.5 times the faded volume of 0.5.
        Assert.Equal(0.25f, this.Level(), 0.001f);
        PlaylistController.StopAll();
        Assert.Equal(0, this.Level());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACreatorThatReplacesAnotherInOneFrameKeepsItsGroups(bool atOnce)
    {
        var former = Creator().GameObject;
        if (atOnce) LudoObject.DestroyImmediate(former);
        else LudoObject.Destroy(former);
        var successor = Creator();
        Step();
        // Both kits have a group of this name, so the removal of the former, which Destroy puts
        // off until the successor exists, must not take the successor's group along.
        Assert.Equal("Bell", Assert.Single(board.Groups).Name);

        LudoObject.DestroyImmediate(successor.GameObject);
        Assert.Empty(board.Groups);
    }
}
