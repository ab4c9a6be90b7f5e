/*
 * Checks that the welcome video hides the title and silences its music, and that both return
 * however the video ends. The constructor builds the title by hand from a camera, a canvas and
 * playing music. The video player is a component on the main camera and is gone after playback, so
 * Player can be null. Both tests count the end callback in endings and finish in
 * AssertTitleIsBack.
 */
using Ludo.Video;

namespace Praxon.Tests;

public class IntroVideoTests : FrameworkTest
{
    private readonly GameObject canvas;
    private readonly AudioSource music;
    private int endings;

    public IntroVideoTests()
    {
        Add<Camera>();
        canvas = new GameObject("Canvas");
        music = Add<AudioSource>("Music");
        music.Clip = Listening.Steady();

        // Woken but never started: only its music is wanted here.
        var title = Add<VelviInitalize>();
        (title.Enabled, title.audioSource) = (false, music);
        title.PlayTitleMusic();
    }

    private static VideoPlayer? Player => Camera.Main!.GetComponent<VideoPlayer>();

    /// <summary>
    /// The volume is the slider divided by 20, so 5 gives 0.25, but IsMusic 0 mutes the video even
    /// with the slider at 20.
    /// </summary>
    [Theory]
    [InlineData("end", 1, 20, 1)]
    [InlineData("key", 0, 20, 0)]
    [InlineData("touch", 1, 5, 0.25)]
    public void TheVideoStandsInForTheTitleUntilItIsOver(string how, int isMusic, float slider, float volume)
    {
        var film = $"StreamingAssets/{VelviSetup.WELCOME_VIDEO_PATH}";
        Folder.Write($"app/{film}", File.ReadAllBytes(Path.Combine(Repository.Root, "game", film)));
        Preferences.SetInt("IsMusic", isMusic);
        Preferences.SetFloat("MusicValue", slider);

        VelviVideoPlayer.PlayVideo(() => endings++);
        // The title counts as replaced only once the video has a picture, so the checks wait for
        // its texture.
        WaitUntil(() => Player?.Texture != null);
        Assert.False(canvas.ActiveSelf || music.IsPlaying || VelviInitalize.isPlayMainBgm);
        Assert.Equal(volume, Player!.TargetAudio!.Volume);
        Assert.Equal(volume > 0, this.Record(1).Loudness() > 0.001);

        if (how == "key") PressKey(Key.Space);
        else if (how == "touch") Tap(new Vector2(5, 5), pointer: 0);
        else WaitUntil(() => endings > 0);
        AssertTitleIsBack();
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A missing file must still run the callback, or the game would never get past the video.
    /// </summary>
    [Fact]
    public void AMissingVideoIsLoggedAndSkipped()
    {
        VelviVideoPlayer.PlayVideo(() => endings++);
        WaitUntil(() => endings > 0);
        AssertTitleIsBack();
        Assert.Contains(VelviSetup.WELCOME_VIDEO_PATH, Assert.Single(Errors));
    }

    private void AssertTitleIsBack()
    {
        // The extra frames give a second callback time to show up as endings 2.
        Step(3);
        Assert.Equal(1, endings);
        Assert.Null(Player);
        Assert.True(canvas.ActiveSelf && music.IsPlaying && VelviInitalize.isPlayMainBgm);
    }
}
