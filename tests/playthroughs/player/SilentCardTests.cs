using System.Diagnostics;
using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>With no sound card the player's mix is still pulled in real time, though no frame runs.</summary>
public sealed class SilentCardTests : WorldTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10), Paused = TimeSpan.FromSeconds(0.5);

    private readonly AudioSource source;

    public SilentCardTests()
    {
        source = Add<AudioSource>();
        source.Clip = AudioClip.FromSamples(new float[AudioOutput.SampleRate / 10 * 2], 2, AudioOutput.SampleRate);
    }

    [Fact]
    public void AClipEndsWithoutAFrameAndStandsStillWhileTheCardIsPaused()
    {
        using var card = new SilentCard();
        card.SetPlaying(false);
        source.Play();

        Assert.False(SpinWait.SpinUntil(() => !source.IsPlaying, Paused), "The paused card played the clip.");

        card.SetPlaying(true);
        var playing = Stopwatch.StartNew();
        Assert.True(SpinWait.SpinUntil(() => !source.IsPlaying, Patience), "The clip never ended.");
        // Its tenth of a second, in real time: the card makes up for nothing that passed while it was paused.
        Assert.True(playing.Elapsed.TotalSeconds >= 0.09, $"It ended after {playing.Elapsed.TotalSeconds:0.000} s.");
    }
}
