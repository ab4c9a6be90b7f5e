/*
 * Boots the sample game from its Main scene and checks the title, the pages that open on it and
 * the way to the home scene and back. A test first sets the preferences or server faults that the
 * boot is to meet, then calls Launch, which opens the scene. ReachTitle, ReachHome and Press step
 * the game until an object or log line turns up, so the steps of a test must keep their order.
 * Results are read from the scene, the log, the static state of the game and globals that small
 * Lua scripts leave behind.
 */
namespace Praxon.Tests;

public class TitleTests : StartupTest
{
    /// <summary>
    /// The cover after the stored one is shown, and the end wraps round: after C in "B|C" comes B.
    /// A stored name that is not in the rotation, such as Gone, gives the first entry. A rotation
    /// whose entry is no cover, such as ../Common/Button, ends at Ui_GameMain_B.
    /// </summary>
    [Theory]
    [InlineData("Ui_GameMain_B|Ui_GameMain_C", "Ui_GameMain_B", "Ui_GameMain_C", "cover_hill")]
    [InlineData("Ui_GameMain_B|Ui_GameMain_C", "Ui_GameMain_C", "Ui_GameMain_B", "cover_dawn")]
    [InlineData("Ui_GameMain_H|Ui_GameMain_C", "Gone", "Ui_GameMain_H", "cover_night")]
    [InlineData("../Common/Button", "Gone", "Ui_GameMain_B", "cover_dawn")]
    public void TheCoversTakeTurns(string rotation, string last, string next, string picture)
    {
        Preferences.SetString("Main_WelcomePage", rotation);
        Preferences.SetString("Main_Cover", last);
        Launch();
        WaitUntil(() => GameObject.Find("Cover") != null);

        // The shown cover is stored as the last one, which is what makes the next launch move on.
        Assert.Equal(next, Preferences.GetString("Main_Cover"));
        Assert.Equal(picture, GameObject.Find("Cover")!.GetComponent<Ludo.UI.Image>()!.Sprite!.Name);
        Assert.Equal("版本：1.0.4", TextAt("GameVer"));
    }

    [Theory]
    [InlineData("zizeziraz", 0)]
    [InlineData("halvo", 1)]
    public void OtherPublishersGetNoCheckAndTheirButtonsAtTheEndOfTheBoot(string publisher, int views)
    {
        Launch($"publisher={publisher}");
        ReachTitle();

        // The server name stays null because only the version check would have filled it.
        Assert.Null(Save2DB.serverName);
        Assert.Equal((views, 0), (Logged("Open FirstView"), Logged("Retry next frame")));
        Assert.Equal(publisher == "halvo", GameObject.Find("Btn_AccountSwitch") == null);
    }

    [Fact]
    public void TheLoginScreenOutlivesTheTitlePageThatItStandsOn()
    {
        Launch();
        ReachTitle();
        var loading = OrviaLoading.loading!;
        // The key "enter" ties this Begin to the End below. Opening another scene in between
        // destroys the title page, and the login object must not go with it.
        loading.Begin("login", "enter");
        SceneManager.Open("WaitReset");
        Step();
        Assert.True(loading.LoginObj is { IsDestroyed: false, ActiveInHierarchy: true });

        loading.End("enter");
        StepUntil(() => loading.GetLoadingMode() == null);
    }

    [Fact]
    public void TheBootAppliesTheStoredVolumesAndElseTheScriptsDefaults()
    {
        // Voice is switched off, so its stored 20 must count as 0. Sound has a stored 3, and music
        // has no stored value and falls to the default of 16.
        Preferences.SetInt("IsVoice", 0);
        Preferences.SetFloat("VoiceValue", 20);
        Preferences.SetFloat("SoundValue", 3);
        Launch();
        ReachTitle();

        var audio = OrviaMusic.instance!;
        Assert.Equal(OrviaMainBGM.VolumeCal(16), Decibels(audio.mixerUserMusic, "Music"), 0.01);
        Assert.Equal(OrviaMainBGM.VolumeCal(3), Decibels(audio.mixerUserSound, "Sound"), 0.01);
        Assert.Equal(OrviaMainBGM.VolumeCal(0), Decibels(audio.mixerUserVoice, "Voice"), 0.01);
        Assert.Equal(5.0, Lua("return OrviaLoadingLua.textSpeed"));
        Assert.Equal(5, OrviaLoading.maxLoadingFilesNum);

        // A parameter that the mixer does not know becomes NaN, which fails the comparison instead
        // of passing as some level.
        static float Decibels(AudioMixer? mixer, string kind) =>
            mixer!.GetFloat($"MixerUser{kind}", out var value) ? value : float.NaN;
    }

    [Theory]
    [InlineData("asset_table", 70000)]
    [InlineData("episode", 70002)]
    public void AFailingDownloadIsRetriedSilentlyUntilTheBarHasStoodStill(string file, int code)
    {
        var isAway = true;
        // The exception reaches the client as a 500 response. The handler reads isAway at each
        // request, so clearing the variable later ends the fault without removing the handler.
        Server.Requested += path => _ = isAway && path.Contains(file) ? throw new IOException("away") : 0;
        Launch();
        WaitUntil(() => OrviaLoading.loading?.GetLoadingMode() == "login");
        var began = Time.Elapsed;
        // Each round advances another 0.05 s, since the popup may come only after more than 15 s
        // without progress.
        WaitUntil(() => { Step(frameTime: 0.05); return OrviaPopup.instance != null; });

        Assert.True(Time.Elapsed - began > 15);
        Assert.EndsWith($"錯誤代碼[{code}]", TextAt("Ui_PopupCShape/Content_Text"));
        // Only the asset table reports patch_error more than once, which shows that it was retried
        // before the player was asked.
        Assert.Equal(code == 70000, Logged("event patch_error") > 1);
        if (code == 70000)
            Assert.All(Log.Where(line => line.Contains("event patch_error")), line => Assert.EndsWith(
                "event patch_error(AssetBundleTable, asset_table.yml, System.Net.Http.HttpRequestException: " +
                "Response status code does not indicate success: 500 (Internal Server Error).)", line));
        isAway = false;
        Press("Btn_Ok");
        ReachTitle();
    }

    [Fact]
    public void TheBackKeyReachesTheScriptsOnlyWhenNoPopupIsLeft()
    {
        Launch();
        ReachTitle();
        // The message hands the game a Lua function as its back handler, and backs counts how
        // often the key gets that far.
        Lua("""
            backs = 0
            Ludo.GameObject.Find("OrviaApplicationEvent"):SendMessage("OnApplicationBack", function() backs = backs + 1 end)
            """);

        Press("Btn_Privacy");
        // Two messages are opened in a row, yet one Escape must leave no popup and must not touch
        // the privacy page below. The second Escape closes that page, and the third is the first
        // to reach the scripts.
        Lua("""Popup.Tell("first", ""); Popup.Ask("second", "", { "yes" }, { "no" })""");
        Step(2);
        PressKey(Key.Escape);
        Assert.Null(OrviaPopup.instance);
        Assert.NotNull(Ui_Privacy.instance);

        PressKey(Key.Escape);
        Assert.Null(Ui_Privacy.instance);
        Assert.Equal(0.0, Lua("return backs"));
        PressKey(Key.Escape);
        Assert.Equal(1.0, Lua("return backs"));
        Assert.NotNull(GameObject.Find("Welcome"));
    }

    [Fact]
    public void AgreeingToThePolicyStartsTheGameAndIsRemembered()
    {
        Launch();
        ReachTitle();
        Press("Btn_Privacy");
        Assert.Contains("隱私權政策", TextAt("Policy"));
        // The page is already open, so even a call with true opens nothing.
        Assert.False(Ui_Privacy.OpenGui(true));

        Press("Btn_Agree");
        ReachHome();
        // After the agreement, false as argument no longer opens the page, which is how the stored
        // consent shows.
        Assert.False(Ui_Privacy.OpenGui(false));
    }

    [Fact]
    public void TheMenuOpensAPageAndTheGameComesBackFromTheTitleWithoutASecondBoot()
    {
        Launch();
        ReachTitle();
        Assert.True(Startup.audioSource!.IsPlaying);
        // The entry in package.loaded lets the page count as loaded although it has no file. The
        // menu row has to be added before the home scene builds its menu.
        Lua("""
            class("Album", Page)
            function Album:Start() opened = self:Find("Window/Ribbon/Title", Ludo.UI.Text).Content end
            package.loaded["Assets/_Assets/Lua/Pages/Album"] = true
            table.insert(import "Home/Menu", { page = "Album", label = "Menu.Wardrobe", icon = "cards" })
            """);
        Press("Background");
        ReachHome();
        Assert.Equal("Bakery", OrviaMusic.instance!.nowPlaying);

        Press("Menu/Album");
        // Start copies the ribbon's title into opened, so this waits for the translated label as
        // well as for the end of the loading screen.
        WaitUntil(() => Lua("return opened") is "衣櫥" && OrviaLoading.loading!.GetLoadingMode() == null);
        PressKey(Key.Escape);
        Assert.Null(GameObject.Find("Canvas/Album"));

        Press("Btn_Title");
        ReachTitle();
        Assert.False(OrviaLoading.loading!.ResetBlack.GameObject.ActiveSelf);
        Assert.True(Startup.audioSource!.IsPlaying);
        Press("Btn_AccountSwitch");
        ReachHome();
        // Two visits to the title share one boot, and the single logout belongs to the account
        // button.
        Assert.Equal((1, 1), (Logged("InitializeAssetLua start"), Logged("KXLogout")));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFileThatWillNotDownloadPromptsTheScriptsAndRetryGoesOn()
    {
        var isAway = true;
        // Only paths with "/home" fail, so the boot gets through and the fault first shows on
        // leaving the title.
        Server.Requested += path => _ = isAway && path.Contains("/home") ? throw new IOException("away") : 0;
        Launch();
        ReachTitle();
        Press("Background");
        WaitUntil(() => { Step(frameTime: 0.05); return OrviaPopup.instance != null; });
        Assert.EndsWith("[71001]", TextAt("Ui_PopupCShape/Content_Text"));

        isAway = false;
        Press("Btn_Ok");
        ReachHome();
    }

    [Fact]
    public void TheBootHasMadeTheEpisodeBundleReadyToPlay()
    {
        Launch();
        ReachTitle();
        // The last argument runs when the episode is over, so the global over proves that it
        // played to its end.
        Lua("""Ludo.GameObject():AddComponent(EpisodePlayer):PlayEpisode("Welcome", nil, function() over = true end)""");
        Press("Btn_Ok");
        Assert.Equal(true, Lua("return over"));
    }

    [Fact]
    public void AReleaseBuildShowsThePlayersIdOnlyAsACode()
    {
        Launch();
        WaitUntil(() => GameObject.Find("GameID") != null);
        Startup.ShowUID("123", "google");
        var shown = TextAt("GameID");
        Assert.Matches(@"^帳號：[0-9A-Z]{8}\(已綁定google\)$", shown);

        // None of these three ids may replace the label, so the code for 123 is still there
        // afterwards.
        foreach (var unfit in (string[])["", "guest", "2147483647"]) Startup.ShowUID(unfit, null);
        Assert.Equal(shown, TextAt("GameID"));
        // At log level 1 the same id is shown in plain digits, and a null provider reads as not
        // bound.
        OrviaLog.logLevel = 1;
        Startup.ShowUID("123", null);
        Assert.Equal("帳號：123(未綁定)", TextAt("GameID"));
    }
}
