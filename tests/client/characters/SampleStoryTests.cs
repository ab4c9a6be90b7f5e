/*
 * Plays the sample game from launch to home and through its episode, checking what a player would
 * see and hear. The private helpers drive the interface and wait for screens, while Peaks and
 * FollowsPointer watch puppet parameters over many frames. Tests must reach the home screen before
 * EnterEpisode, and the episode text must be showing before ReadOn.
 */
using Ludo.Puppets;
using Ludo.Sound;

namespace Praxon.Tests;

/// <summary>The sample's own scripts for Lumi at home and for its episode.</summary>
public class SampleStoryTests : StartupTest
{
    private const string Lumi = "Puppet/Lumi/Lumi";
    private const string Hilltop = "Puppet/Hilltop/Hilltop";

    /// <summary>
    /// The offset is measured on a screen 640 high and scales with the height: at 1280 it becomes
    /// (-300, 80) from the centre.
    /// </summary>
    private static Vector2 LumisFace => Screen.Size / 2 + new Vector2(-150, 40) * Screen.Height / 640;

    private static Vector2 RightOfLumi => Screen.Size * new Vector2(0.75f, 0.3f);

    private static bool IsBubbleShown => GameObject.Find("Hostess/Bubble") != null;

    private static float MusicDecibels => OrviaMusic.instance!.mixerMusic!.FindGroup("Master")!.Decibels;

    /// <summary>
    /// Keeps the order of this list, so expected values must be written in the same order.
    /// </summary>
    private static string[] LoadedBundles =>
        [.. ((string[])["lumi", "sion", "hilltop", "story", "audio", "episode"])
            .Where(name => AssetManager.GetAssetBundleInfo(name)!.loaded)];

    [Fact]
    public void LumiGreetsAfterLandingAndHeedsThePointerOnlyWhereNothingCoversHer()
    {
        Launch();
        ReachTitle();
        Press("Background");
        WaitUntil(() => OrviaPuppetModel.GetModel(Lumi, null) != null);
        // Lumi is already loaded at this point, but the greeting must wait until home is reached.
        Step(5);
        Assert.False(IsBubbleShown);
        ReachHome();
        Assert.True(Peaks(Lumi, "MouthOpen")[0] > 0.5f);
        StepUntil(() => !IsBubbleShown);

        foreach (var cover in (string[])["Popup.Tell('', '')", "Page:Open('Menu.Story')"])
        {
            Lua(cover);
            // A tap while the loading screen is still up would prove nothing about the cover
            // itself.
            WaitUntil(() => OrviaLoading.loading!.GetLoadingMode() == null);
            StepSeconds(1);
            Tap(LumisFace);
            Assert.False(IsBubbleShown || FollowsPointer());
            Press(OrviaPopup.instance != null ? "Btn_Ok" : "Btn_Close");
            StepSeconds(1);
        }

        Assert.True(FollowsPointer());
        Tap(LumisFace);
        Assert.True(Peaks(Lumi, "Blush")[0] > 0.5f);
        Assert.Contains("麵粉", TextAt("Bubble/Words"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheEpisodeMovesTheSpeakerChangesTheMusicAndLeavesNothingLoaded()
    {
        // Set before the launch, so the whole run uses this text speed.
        Preferences.SetFloat("TextSpeedValue", 1);
        GoHome();
        EnterEpisode();
        StepSeconds(1);
        Assert.Equal("打烊後，", TextAt("Box/Words").TrimEnd());
        Assert.Equal("Episode", OrviaMusic.instance!.GetPlayingMusic());

        ReadOn();
        // Results come back in the order of the names: Role02 stays still while Role03 speaks and
        // lifts.
        var peaks = Peaks(Hilltop, "MouthOpen_Role02", "Lift_Role02", "MouthOpen_Role03", "Lift_Role03");
        Assert.Equal([false, false, true, true], peaks.Select(peak => peak > 0.5f));
        Assert.Equal(-10, MusicDecibels);

        for (var line = 2; line < 6; line++) ReadOn();
        StepSeconds(2);
        // The day playlist has faded out fully and the night one has faded in.
        Assert.Equal(
            (0, 1), (PlaylistController.Find("EpisodeDay")!.Volume, PlaylistController.Find("EpisodeNight")!.Volume));

        ReadOn();
        Press("Btn_Skip");
        Press("Btn_Ok");
        ReachHome();
        StepSeconds(1);
        Assert.Equal(("Bakery", -3f), (OrviaMusic.instance.GetPlayingMusic(), MusicDecibels));
        // Home keeps Lumi, the audio and the episode bundle; the hilltop, sion and story bundles
        // must be gone.
        Assert.Equal(["lumi", "audio", "episode"], LoadedBundles);
        Assert.Equal([Lumi], OrviaPuppetModel.models.Keys);
        Assert.Equal(["Voice_Role02"], OrviaVoice.instance!.voiceAudioSource.Keys);
        Assert.Empty(Errors.Concat(Warnings));
    }

    [Fact]
    public void AResetInMidLineLeavesAnEpisodeThatPlaysAgain()
    {
        GoHome();
        EnterEpisode();
        ReadOn();
        // Returns to the title while a line is in progress; the same line must then move the same
        // mouth on a second visit.
        Lua("Ui_GameMain.Return()");
        ReachTitle();
        Assert.Empty(OrviaPuppetModel.models);

        Press("Background");
        ReachHome();
        EnterEpisode();
        ReadOn();
        Assert.True(Peaks(Hilltop, "MouthOpen_Role03")[0] > 0.5f);
        Assert.Empty(Errors.Concat(Warnings));
    }

    /// <summary>
    /// The model must be loaded under a null name and have the parameter, otherwise this throws.
    /// </summary>
    private static PuppetParameter Parameter(string model, string name) =>
        OrviaPuppetModel.GetModel(model, null)!.modelBase!.FindParameter(name)!;

    private void GoHome()
    {
        Launch();
        ReachTitle();
        Press("Background");
        ReachHome();
    }

    private void EnterEpisode()
    {
        Press("Menu/Story");
        WaitUntil(() => GameObject.Find("Box/Words") != null);
    }

    private void ReadOn()
    {
        StepSeconds(0.6);
        // Without the arrow, one extra tap comes first; the press after it then moves on to the
        // next line.
        if (GameObject.Find("Box/Arrow") == null) Tap(GameObject.Find("Btn_Next")!);
        Press("Btn_Next");
    }

    private bool FollowsPointer()
    {
        PointerDown(RightOfLumi);
        StepSeconds(1);
        // Read before the pointer is released, since the release belongs to the clean-up for the
        // next check.
        var follows = Parameter(Lumi, "EyeX").Shown > 0.8f;
        PointerUp(RightOfLumi);
        return follows;
    }

    /// <summary>The highest values in the two seconds after the files that were asked for have come.</summary>
    private float[] Peaks(string model, params string[] names)
    {
        // The step lets a fresh request be counted before the wait, which could otherwise end at
        // once on zero. Peaks start at 0, so a parameter that stays negative reports 0.
        Step();
        WaitUntil(() => OrviaLoading.nowLoadingFilesNum == 0);
        var peaks = new float[names.Length];
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            foreach (var (i, name) in names.Index()) peaks[i] = Math.Max(peaks[i], Parameter(model, name).Shown);
        }
        return peaks;
    }
}
