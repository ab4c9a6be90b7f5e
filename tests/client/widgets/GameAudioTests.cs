/*
 * Plays the sample's music, effects and voices through its Lua interface and measures the mixed
 * output. The constructor loads the audio root, prepares the music and effects, waits for them and
 * only then swaps the clips for steady ones. With a constant source, the level shows the product
 * of fades, mixer gains and the number of sounds playing. The tests step through a fade, compare
 * the level at chosen moments and read the order of callbacks from Calls.
 */
using Ludo.Sound;

namespace Praxon.Tests;

/// <summary>
/// The sample's audio root, with every clip replaced by a steady level so that the mix shows each gain.
/// </summary>
public class GameAudioTests : SampleGameTest
{
    // The level of a clip, through the music mixer's -3 dB.
    private const float Clip = 0.5f;
    /// <summary>
    /// A gain of -3 dB is 10^(-3/20) = 0.708, so one piece of music measures about 0.354.
    /// </summary>
    private const float Music = Clip * 0.708f;

    public GameAudioTests()
    {
        var root = LudoObject.Instantiate(
            Await(AssetManager.LoadGameObjectAsync("Assets/_Assets/Prefabs/Aurelon.prefab")).gameObject!);
        // Missing has no prefab. The load has to fail without blocking the waits below, and tests
        // look for its log line and warning.
        Lua("""
            music, sound, voice = OrviaMusic.instance, OrviaSound.instance, OrviaVoice.instance
            for _, name in ipairs { "Episode-Night", "Bakery", "Missing" } do music:PrepareMusic(nil, name) end
            sound:PrepareSound(nil, "Effects")
            """);
        Routine[] waits =
        [
            Loading.StartRoutine(OrviaMusic.instance!.WaitForFinish()),
            Loading.StartRoutine(OrviaMusic.instance.PrepareSnapshot("Talking")),
            Loading.StartRoutine(OrviaSound.instance!.WaitForFinish()),
        ];
        // The clips may be replaced only after this, because the loops below reach just the songs
        // and variations that are already loaded.
        WaitUntil(() => waits.All(wait => wait.IsDone));

        foreach (var song in root.GetComponentsInChildren<PlaylistController>().SelectMany(pc => pc.Playlist.Songs))
            song.Clip = Listening.Steady(name: song.Name);
        // Effects and voices last 2 s, which the timings of the voice tests count on.
        foreach (var variation in root.GetComponentsInChildren<SoundVariation>())
            variation.Source.Clip = Listening.Steady(2);
    }

    /// <summary>
    /// Steps the given time first, so successive calls add up along one fade.
    /// </summary>
    private void AssertLevel(float expected, double after = 0.05)
    {
        StepSeconds(after);
        Assert.Equal(expected, this.Level(), 0.02f);
    }

    [Fact]
    public void PiecesFadeIntoEachOtherAndOutAndComeBackAtFullVolume()
    {
        Assert.Contains("Assets/_Assets/Prefabs/Music/Missing.prefab...載入失敗... ", Log);
        // SetMusic takes milliseconds, while FadeOutMusic takes seconds. Halfway through the 2000
        // ms the level is half.
        Lua("music:SetMusic('Bakery', 2000, nil)");
        AssertLevel(Music / 2, after: 1);
        AssertLevel(Music, after: 1);
        Lua("music:SetMusic('Episode', 1000, nil)");
        // Halfway through the change one piece is at half and the other too, so the sum stays at
        // full level.
        AssertLevel(Music, after: 0.5);
        AssertLevel(Music, after: 1);

        Lua("music:FadeOutMusic(2, note('dropped'))");
        AssertLevel(Music / 2, after: 1);
        // New music interrupts the fade-out, whose callback must then never run; Calls holds only
        // "faded" at the end.
        Lua("music:SetMusic('Episode', 0, nil)");
        AssertLevel(Music, after: 2);
        Lua("music:FadeOutMusic(0.5, note('faded'))");
        AssertLevel(0, after: 0.6);
        Assert.Equal(["faded"], Calls);
    }

    [Fact]
    public void ASetChangesTracksAndASnapshotOrASliderTurnsThemDown()
    {
        Lua("music:SetMusic('Episode', 0, nil); music:SetMusic('Episode-Night', 0, nil)");
        AssertLevel(Music, after: 2);
        Assert.Equal("Episode-Night", Lua("return music:GetPlayingMusic()"));
        Assert.Equal(0, PlaylistController.Find("EpisodeDay")!.Volume);

        Lua("music:SetSnapshot('Talking', 1000, note('quiet'))");
        // The snapshot puts the music at 0.316, which is -10 dB, in place of -3 dB: 0.5 * 0.316 =
        // 0.158.
        AssertLevel(Clip * 0.316f, after: 1);
        Assert.Equal(["quiet"], Calls);
        Lua("music:SetMixerVolume('MUSIC', 'MixerUserMusic', -80)");
        AssertLevel(0);
    }

    [Fact]
    public void ASetLeavesTheFadeInOfATrackThatItDoesNotName()
    {
        // Without its command for EpisodeDay, the night set says nothing about that track. Its
        // fade-in goes on, and both tracks sound at full level: 2 * 0.354 = 0.708.
        GameObject.Find("Episode-Night")!.GetComponent<EventSounds>()!.EnableEvents
            .RemoveAll(command => command.Controller == "EpisodeDay");
        Lua("music:SetMusic('Episode', 1000, nil); music:SetMusic('Episode-Night', 0, nil)");
        AssertLevel(2 * Music, after: 2);
    }

    [Fact]
    public void AGroupPlayedAsMusicFadesAndObeysTheMute()
    {
        // The bus makes this sound group count as music, so SetMusic, the fades and the mute apply
        // to it.
        SoundBoard.Current!.Group("Wind")!.Bus = "BGM";
        Lua("music:SetMusic('Wind', 500, note('in'))");
        AssertLevel(Music, after: 0.6);
        Lua("music:SetMute()");
        AssertLevel(0);
        Lua("music:SetMute()");
        AssertLevel(Music, after: 0.6);
        Lua("music:FadeOutMusic(1, note('out'))");
        // After 0.48 s of a 1 s fade the level is 0.52 of full, which the tolerance of 0.02
        // accepts as half.
        AssertLevel(Music / 2, after: 0.48);
        AssertLevel(0, after: 0.6);
        Assert.Equal(["in", "out"], Calls);
    }

    [Fact]
    public void AGroupThatIsNotThereIsNamedInTheConsole()
    {
        Lua("sound:SetSound('Tapp'); music:SetMusic('Wnd', 0, note('unknown'))");
        Step(2);
        // The first warning comes from the constructor's Missing. The callback of unknown music
        // still runs, so a script waiting for it goes on.
        Assert.Equal(
            ["No file Prefabs/Music/Missing in any bundle or built-in resource",
                "There is no sound group \"Tapp\".", "There is no sound group \"Wnd\"."],
            Warnings);
        Assert.Equal(["unknown"], Calls);
    }

    [Fact]
    public void EffectsFadeTogetherAndStopWithoutTheVoices()
    {
        // The second fade starts in the callback of the first, so both are over after 0.4 s. Two
        // effects at 0.2 give 2 * 0.5 * 0.2 = 0.2.
        Lua("""
            sound:SetSound("Tap"); sound:SetSound("Wind")
            sound:FadeVolume(200, 0.5, function() sound:FadeVolume(200, 0.2, note("second")) end)
            """);
        AssertLevel(2 * Clip * 0.2f, after: 0.5);
        Assert.Equal(["second"], Calls);
        Lua("voice:PlayVoice('Voice'); sound:StopAllSound()");
        // A single clip is left at full level: the voice, which neither the effects' fade nor
        // their stop touches.
        AssertLevel(Clip);
    }

    [Fact]
    public void OnlyTheLatestCallbackOfAVoiceRunsAndItsDelayCanBeHeld()
    {
        Lua("voice:PlayVoice('Voice', note('replaced')); voice:PlayVoice('Voice', note('ended'))");
        // The clip lasts 2 s, so 2.1 s is just past its end.
        StepSeconds(2.1);
        // Clearing stops the voice and runs the callback given here in place of the one it was
        // played with.
        Lua("voice:PlayVoice('Voice', note('cleared')); voice:ClearVoiceCallback('Voice', note('stopped'))");
        AssertLevel(0);

        Lua("OrviaLoading.RoleSDStop = true; voice:PlayVoiceWaitDelay('Voice', note('delayed'), 500, true)");
        // The clip and its 500 ms delay would be over after 2.5 s, but RoleSDStop holds the
        // callback back until it is cleared.
        StepSeconds(4);
        Assert.Equal(["ended", "stopped"], Calls);
        OrviaLoading.RoleSDStop = false;
        StepSeconds(0.6);
        Assert.Equal("delayed", Calls[^1]);
    }

    [Fact]
    public void ALineThatReplacesAClearedOneDoesNotCutTheNextShort()
    {
        Lua("""
            voice:PlayVoice("Voice", note("cleared")); voice:ClearVoiceCallback("Voice", nil)
            voice:PlayVoiceWaitDelay("Voice", function() voice:PlayVoice("Voice", note("next")) end, 200, false)
            """);
        // Two clips of 2 s and the delay of 0.2 s end at about 4.2 s. A call within the first 3 s
        // would mean that the second clip was cut short.
        StepSeconds(3);
        Assert.Empty(Calls);
        StepSeconds(1.5);
        Assert.Equal(["next"], Calls);
    }

    [Fact]
    public void TheWaitForPreparedEffectsEndsWithTheLastPreparation()
    {
        // One load at a time, so that the second preparation ends well after the first.
        OrviaLoading.maxLoadingFilesNum = 1;
        Lua("sound:PrepareSound(nil, 'Voice_Role02'); sound:PrepareSound(nil, 'Voice_Role03')");
        var wait = Loading.StartRoutine(OrviaSound.instance!.WaitForFinish());
        WaitUntil(() => wait.IsDone);
        // Role03 was asked for last, so its group is there only if the wait covered both
        // preparations.
        Assert.NotNull(SoundBoard.Current!.FindGroup("Voice_Role03"));
    }

    /// <summary>
    /// The slider runs from 20, which is full level, downwards; 16 gives 0.5 * 10^(-5.1613/20) =
    /// 0.276. Switched off, the level is zero, written as minus infinity decibels.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 0)]
    [InlineData(1, 16, -5.1613)]
    [InlineData(1, 3, -30)]
    [InlineData(1, -3, -50)]
    [InlineData(0, 20, double.NegativeInfinity)]
    public void TheStartSceneAppliesTheStoredSlider(int isOn, float slider, double decibels)
    {
        UserDefault.SetInt("IsSound", isOn);
        UserDefault.SetFloat("SoundValue", slider);
        // A template lets the mixer be set before the copy starts and applies the stored slider.
        var template = GameObject.CreateTemplate("Start").AddComponent<OrviaMainBGM>();
        template.mixerUserSound = OrviaMusic.instance!.mixerUserSound;
        LudoObject.Instantiate(template);
        Lua("sound:SetSound('Tap')");
        Assert.Equal(Clip * Math.Pow(10, decibels / 20), this.Level(), 0.0001);
    }
}
