/*
 * Checks by recorded sound that music presets, mutes and the clean-up of finished sources work.
 */
namespace Praxon.Tests;

public class FrameworkAudioTests : SampleGameTest
{
    [Fact]
    public void MusicTakesItsPresetAndItsOwnMute()
    {
        PraxonManager.qObject!.AddComponent<AudioEnginee>();
        Assert.True(AudioEnginee.CreateAudioSourceSample("endless", new() { loop = true }));
        Assert.False(AudioEnginee.CreateAudioSourceSample("endless", new()));
        AudioEnginee.muteSE = true;
        AudioEnginee.PlayBGM(Listening.Steady(level: 0.1f));
        // The second call replaces the first music and uses the preset. Muting effects beforehand
        // must not silence it, and only muteBGM brings the level to zero.
        AudioEnginee.PlayBGM(Listening.Steady(0.1f), "endless");
        StepSeconds(1);
        Assert.Equal(0.5f, this.Level());
        AudioEnginee.muteBGM = true;
        Assert.Equal(0, this.Level());
    }

    [Fact]
    public void APlayerClearsAwayEndedSoundsButNotPausedOnes()
    {
        var player = AudioPlayer.Get(new GameObject());
        var paused = player.PlayAsync("Assets/_Assets/Audio/Effects/Wind.ogg");
        var ending = player.PlayAsync("Assets/_Assets/Audio/Effects/Tap.ogg");
        WaitUntil(() => !paused.loading && !ending.loading);
        player.Pause(paused);
        // Long enough for Tap to end. Its source is removed, while the paused one survives and can
        // be heard again.
        StepSeconds(3);

        player.UnPause(paused);
        Assert.True(this.Record(0.5).Loudness() > 0.005f);
        Assert.Equal([paused.source], player.GameObject.GetComponents<AudioSource>());
    }
}
