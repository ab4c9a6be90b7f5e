/*
 * Runs a VideoPlayer on films that ffmpeg encodes for each test, so ffmpeg has to be found on the
 * path. The constructor puts the player on a camera, gives it an audio source and counts the ends
 * of the film in passes. Play encodes the film, waits for the encoder and starts the player; the
 * tests then step the world and compare picture, sound and position.
 */
using System.Diagnostics;
using Ludo.Video;

namespace Ludo.Tests;

public class VideoPlayerTests : WorldTest
{
    // Black and silent for half a second, then white with a tone for as long.
    private const string Pictures = "-f lavfi -i color=black:64x32:20:1,negate=enable=gte(t\\,0.5)";
    private const string Sound = "-f lavfi -i aevalsrc=gte(t\\,0.5)*sin(2000*t)/2:d=1";

    private readonly VideoPlayer player;
    private int passes;

    public VideoPlayerTests()
    {
        player = Add<Camera>().GameObject.AddComponent<VideoPlayer>();
        player.TargetAudio = Add<AudioSource>();
        player.LoopPointReached += _ => passes++;
    }

    /// <summary>
    /// Before the first picture the texture is null, and a comparison with null is false, so the
    /// film counts as not white.
    /// </summary>
    private bool ShowsWhite => player.Texture?.GetPixel(32, 16).R > 200;

    [Fact]
    public void ThePictureChangesWhenTheSoundDoes()
    {
        Play($"{Pictures} {Sound}");
        WaitUntil(() => player.Texture != null);
        var heard = Host.Recording = [];

        // Stops 0.02 seconds short of the change, where the picture still has to be black.
        StepSeconds(0.48);
        Assert.False(ShowsWhite);
        Step(2);

        // The clock stands while the decoder catches up.
        for (var tries = 0; !ShowsWhite && tries < 60_000; tries++, Thread.Sleep(1)) Step(frameTime: 0);
        Assert.True(ShowsWhite);
        // The recording interleaves two channels, hence the division by two: at a rate of 48,000,
        // a count of 96,000 would be one second.
        Assert.Equal(heard.Count / 2.0 / AudioOutput.SampleRate, player.Position, 0.001);
        WaitUntil(() => passes == 1);

        Assert.Equal(0.5, heard.FindIndex(sample => sample > 0.1f) / 2.0 / AudioOutput.SampleRate, 0.02);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, Stage.Frame.DrawCalls);
    }

    [Fact]
    public void ASilentFilmLoopsAsWideAsTheView()
    {
        player.IsLooping = true;
        Play(Pictures);
        WaitUntil(() => passes == 1);
        Assert.True(ShowsWhite);
        WaitUntil(() => passes == 2);

        var corners = Stage.Frame.Geometry.Vertices;
        var width = Camera.Main!.ViewSize.X;
        Assert.Equal(width, corners[1].Position.X - corners[0].Position.X, 0.001);
        // The film is 64 by 32, so its height is half its width.
        Assert.Equal(width / 2, corners[1].Position.Y - corners[2].Position.Y, 0.001);
    }

    [Fact]
    public void APauseHoldsTheSoundAndStoppingSilencesIt()
    {
        Play($"{Pictures} {Sound}");
        WaitUntil(() => player.Texture != null);
        Engine.SetPaused(true);
        Assert.False(player.TargetAudio!.IsPlaying);
        Engine.SetPaused(false);
        Assert.True(player.TargetAudio.IsPlaying);

        player.Stop();
        Assert.Equal(0, this.Record(1).Loudness());
        Assert.Equal(0, passes);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("text")]
    [InlineData("sound only")]
    [InlineData("too wide")]
    public void AnUnplayableFileIsLoggedOnceAndFails(string kind)
    {
        var failures = 0;
        player.Failed += _ => failures++;
        if (kind == "sound only") Play(Sound);
        else if (kind == "too wide") Play($"-f lavfi -i color=size={Texture.MaxSize + 2}x16:duration=0.1");
        else player.Url = kind == "text" ? Folder.Write("film.mp4", "no film") : Folder["film.mp4"];
        // For "sound only" and "too wide" the helper has already called Play. This second call
        // must not add a second failure, and the steps after the wait give a late one time to
        // show.
        player.Play();

        WaitUntil(() => !player.IsPlaying);
        Step(3);
        Assert.Equal((1, 0), (failures, passes));
        Assert.Contains("cannot be played", Assert.Single(Errors));
    }

    private void Play(string sources)
    {
        // The quotes, the spaces and the "-y" would break a command line joined from strings; here
        // each argument is passed on its own. The sources are split at spaces, so no filter may
        // contain one.
        var path = Folder["a \"film\" -y.mp4"];
        using var ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-nostdin", .. sources.Split(' '), path]);
        ffmpeg.WaitForExit();
        player.Url = new Uri(path).AbsoluteUri;
        player.Play();
    }
}
