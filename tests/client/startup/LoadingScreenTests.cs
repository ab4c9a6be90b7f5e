/*
 * Drives the loading manager through Lua and checks which screens show, when callbacks run and
 * when it comes to rest. Screens are held by tags: Begin adds one, End removes one, and a screen
 * closes after its last. Shown and IsIdle read the state that the tests poll while they step
 * frames. A seeded random test mixes all kinds of requests, and the last tests cover timers, waits
 * on Lua fields and lenient reading of script values.
 */
using Ludo.UI;

namespace Praxon.Tests;

public class LoadingScreenTests : SampleGameTest
{
    private static readonly string[] Modes = ["full", "role", "ship", "mini", "block", "login", "blockFake", "odd"];

    // The scripts' share of a flight.
    public LoadingScreenTests() => Lua("""
        TownController = { isCreated = "yes" }
        function hooks:SetShipLoadingData() loading.ShipObj:SetActive(true) end
        function hooks:CheckHiddenCity() loading.shipStep = 4 end
        """);

    /// <summary>
    /// ResetBlack is left out so that the list can be empty even while that child is active.
    /// </summary>
    private string[] Shown =>
    [
        .. from child in Loading.Transform.Children
           where child.GameObject.ActiveSelf && child.Name != "ResetBlack"
           select child.Name,
    ];

    /// <summary>
    /// All four conditions are needed: the closing status alone does not show that the mode is
    /// cleared, the children are hidden and no opening is pending.
    /// </summary>
    private bool IsIdle => Loading is { status: LoadingStatus.ENDING, nowLoadingMode: null } && Shown is []
        && OrviaLoading.isLoad == OrviaLoading.Opening.None;

    /// <summary>
    /// Ending b leaves a in place, so the screen must still be up after 8 seconds. The light modes
    /// never run the callback given to Begin, hence the last column.
    /// </summary>
    [Theory]
    [InlineData("full", "Loading_Full", true)]
    [InlineData("role", "Loading_Role", true)]
    [InlineData("ship", "Block AirShip_Transition", true)]
    [InlineData("mini", "Loading_Mini", false)]
    [InlineData("block", "Block", false)]
    [InlineData("login", "Block Loading_Object", false)]
    public void AScreenStaysUntilItsLastTagEnds(string mode, string shown, bool announcesOpening)
    {
        Lua($"loading:Begin('{mode}', 'a', note('opened')); loading:Begin('{mode}', 'b'); loading:End('b')");
        StepSeconds(8);
        Assert.Equal((mode, shown), (Loading.GetLoadingMode(), string.Join(' ', Shown)));

        Lua("loading:EndWithCallBack('a', note('closed'))");
        StepUntil(() => IsIdle, maxFrames: 300);
        Assert.Equal(announcesOpening ? ["opened", "closed"] : ["closed"], Calls);
        // Clicks stay blocked for a short while after the screen has gone: still at 8 frames, no
        // longer at 10.
        Step(8);
        Assert.True(Loading.stopOrviaClick);
        Step(2);
        Assert.False(Loading.stopOrviaClick);
    }

    [Theory]
    [InlineData("full", "Loading_Full")]
    [InlineData("role", "Loading_Role")]
    [InlineData("ship", "AirShip_Transition")]
    public void AClosedHeavyScreenLetsItsLargePicturesRestAndKeepsTheKitsSmallOnes(string mode, string screen)
    {
        Lua($"loading:Begin('{mode}', 'a')");
        StepSeconds(8);
        // Hidden images are included, since parts of the screen may be inactive, and Distinct is
        // needed because images can share a texture.
        var pictures = Loading.Transform.Find(screen)!.GameObject.GetComponentsInChildren<Image>(true)
            .Select(graphic => graphic.MainTexture).OfType<Texture2D>().Distinct().ToList();
        var (large, small) = (pictures.FindAll(IsLarge), pictures.FindAll(picture => !IsLarge(picture)));
        Assert.NotEmpty(large);

        Loading.End("a");
        StepUntil(() => IsIdle, maxFrames: 300);
        Step(2);
        Assert.All(large, picture => Assert.True(picture is { IsResting: true, HasPixels: false }, picture.Name));
        Assert.All(small, picture => Assert.False(picture.IsResting, picture.Name));

        // The limit is 131072 pixels, so 512 x 256 counts as large and 256 x 256 does not.
        static bool IsLarge(Texture2D picture) => picture.Width * picture.Height >= 128 * 1024;
    }

    [Fact]
    public void TheBarFollowsTheFileCountAndStopsShortOfItsEnd()
    {
        Lua("loading:Begin('full', 'a', nil, '載入'); loading:AddLoadingFilesNum(4)");
        // "start" sets the clock going and null only asks. The answer is still false after 15
        // seconds and true after another 15.1.
        Loading.CheckConnectSecs("start", 15);
        StepSeconds(15);
        // The full height works out as 476. With none of four files loaded the bar creeps to 20%
        // of it, 95.2, and with all four loaded it stops at 99%, 471.24.
        Assert.Equal(95.2f, Loading.fullBarRect.SizeDelta.Y, 0.01f);
        Assert.Equal("載入... 20%", Loading.fullBarText.Content);
        Assert.False(Loading.CheckConnectSecs(null));
        StepSeconds(15.1);
        Assert.True(Loading.CheckConnectSecs(null));

        Lua("for _ = 1, 4 do loading:AddLoadingFilesFin() end");
        StepSeconds(1);
        Assert.Equal(471.24f, Loading.fullBarRect.SizeDelta.Y, 0.01f);
    }

    [Fact]
    public void TheLoginScreenShowsItsTitleFromTheFrameThatOpensIt()
    {
        // Before any step of its bar, which would write the title a frame late.
        Lua("loading:Begin('login', 'a', '', '啟動')");
        Assert.Equal("啟動", Loading.loginBarText.Content);
    }

    [Fact]
    public void ATaskOrABlockCanOutlastTheScreen()
    {
        var task = new CustomTask(finishAfterResult: true).Start(_ => { });
        Lua("loading:SetBlockAfterLoading('after'); loading:Begin('full', 'a')");
        // A pushed task holds the screen even after its last tag has ended, until SetFinish is
        // called.
        Loading.PushTask(task);
        Loading.End("a");
        StepSeconds(5);
        Assert.Equal(["Loading_Full"], Shown);

        task.SetFinish();
        StepUntil(() => Shown is ["Block"]);
        // The block that follows has no mode of its own, so only its tag shows that it is held,
        // and it stays until that tag is ended.
        Assert.True(Loading.GetLoadingMode() == null && Loading.IsLoadingTag("after"));
        Loading.End("after");
        StepUntil(() => IsIdle, maxFrames: 20);
    }

    [Fact]
    public void AFullScreenAskedForWhileOneClosesCallsBackWhenItHasOpenedAgain()
    {
        Lua("loading:Begin('full', 'a')");
        StepSeconds(1);
        Lua("loading:EndWithCallBack('a', note('closed')); loading:Begin('full', 'b', note('opened'))");
        StepUntil(() => Calls.Length > 0);
        Assert.Equal(["closed"], Calls);
        // The status turns to LOADING before the new screen has fully opened, so isLoad is what
        // tells when "opened" is due.
        StepUntil(() => Loading.status == LoadingStatus.LOADING);
        Step();
        Assert.NotEqual(OrviaLoading.Opening.None, OrviaLoading.isLoad);
        Assert.Equal(["closed"], Calls);

        StepUntil(() => OrviaLoading.isLoad == OrviaLoading.Opening.None);
        Assert.Equal(["closed", "opened"], Calls);
        StepSeconds(1);
        Assert.Equal((LoadingStatus.LOADING, 1f), (Loading.status, Loading.FullObj.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void AFullScreenAskedForWhileOneClosesCallsBackAtOnceWhenTheOldOneStays()
    {
        Lua("loading:Begin('full', 'a')");
        StepSeconds(1);
        // No frame passes between these calls, so the old screen is kept for b. With nothing to
        // open again, "opened" follows within two frames.
        Lua("loading:End('a'); loading:Begin('full', 'b', note('opened')); loading:Begin('block', 'c')");
        Step(2);
        Assert.Equal(["opened"], Calls);
        Assert.Equal((LoadingStatus.LOADING, "full"), (Loading.status, Loading.GetLoadingMode()));
        Assert.Equal(OrviaLoading.Opening.None, OrviaLoading.isLoad);
    }

    [Fact]
    public void ResetsJoinAndEndTheWaitsOfDroppedRequests()
    {
        // With no slots this request can never start, so its wait can only end because the reset
        // drops it.
        OrviaLoading.maxLoadingFilesNum = 0;
        var waiting = Loading.StartRoutine(
            OrviaLoading.LoadFileAsync("any", "Other", 1, callBack: null)!.WaitForFinish());
        // The second reset joins the first: each hook runs once and both callbacks follow, which
        // makes five calls.
        Lua("""
            for _, name in ipairs { "ResetGameFirst", "ResetSkeletonCanvas", "ResetBeforeLoadScene" } do
                hooks[name] = note(name)
            end
            loading:Begin("role", "a"); OrviaLoading.RoleSDStop = true
            OrviaLoading.ResetGame(note("one")); OrviaLoading.ResetGame(note("two"))
            """);
        WaitForLua("#calls == 5");
        Assert.Equal(["ResetGameFirst", "ResetSkeletonCanvas", "ResetBeforeLoadScene", "one", "two"], Calls);
        Assert.True(IsIdle && waiting.IsDone && !OrviaLoading.RoleSDStop);
        Assert.Equal(("WaitReset", Color.Black), (SceneManager.ActiveSceneName, Loading.ResetBlack.Color));
    }

    [Fact]
    public void AnyOrderOfRequestsEndsIdleWithNoSlotHeldAndNoCallbackRunTwice()
    {
        OrviaLoading.maxLoadingFilesNum = 2;
        for (var seed = 0; seed < 300; seed++)
        {
            // Seeding by round makes a failure repeatable, and the assertion message lists the
            // moves that led to it.
            var random = new Random(seed);
            var moves = Enumerable.Range(0, 12).Select(number => RandomMove(random, number)).ToList();
            Lua("calls, resets = {}, 0");
            foreach (var move in moves)
            {
                Lua(move);
                // Short pauses are the likeliest, so that many moves fall into the same or
                // neighbouring frames, while 90 lets a screen open or close fully.
                Step(random.GetItems([0, 0, 1, 1, 2, 10, 25, 90], 1)[0]);
            }
            // The script variable resets counts the resets whose callback is still due, so this
            // waits for all of them and for the file queue.
            WaitUntil(() => Lua<int>("return resets") == 0 && OrviaLoading.nowLoadingFilesNum == 0);

            // The scripts end what they began, and the block that may follow it.
            for (var frame = 0; frame < 1500 && !(IsIdle && frame > 2 && OrviaLoading.nowLoadingFilesNum == 0); frame++)
            {
                foreach (var tag in (string[])["0", "1", "2", "after"]) Loading.End(tag);
                Step();
            }
            Assert.True(IsIdle, $"{Loading.status} with [{string.Join(' ', Shown)}] after\n{string.Join('\n', moves)}");
            // Each callback is named after the number of its move, so a repeated name means that
            // one callback ran twice.
            Assert.Equal(Calls.Distinct(), Calls);
            Host.Lines.Clear();
            // The manager is shared by all rounds, so its state has to be cleared before the next
            // seed.
            Loading.ResetLoadingVar();
        }
    }

    private static string RandomMove(Random random, int number)
    {
        var (mode, tag, callback) = (Modes[random.Next(Modes.Length)], random.Next(3), $"note('{number}')");
        // The bounds set the weights: of 24 draws 11 begin a screen and 7 end one, while each
        // remaining move has a single chance.
        return random.Next(24) switch
        {
            < 5 => $"loading:Begin('{mode}', '{tag}')",
            < 9 => $"loading:Begin('{mode}', '{tag}', {callback})",
            < 11 => $"loading:Begin('full', '{tag}', {callback})",
            < 15 => $"loading:End('{tag}')",
            < 18 => $"loading:EndWithCallBack('{tag}', {callback})",
            18 => "loading:SetBlockAfterLoading('after')",
            19 => "loading:SetLoadingMaxPage(2); loading:AddLoadingFilesNum(3)",
            20 => "loading:LoginReset(true)",
            21 => $"OrviaLoading.LoadFileAsync('Assets/_Assets/Art/hill.png', 'Sprite', 1, {callback}, '{tag}')",
            22 => $"OrviaLoading.LoadFileAsync('missing{tag}', 'Other', -1, {callback})",
            _ => "resets = resets + 1; OrviaLoading.ResetGame(function() resets = resets - 1 end)",
        };
    }

    [Fact]
    public void APausedTimerKeepsTheTimeThatItHadLeft()
    {
        // The first timer is paused together with "walk", while the second, made with false, runs
        // on and ends.
        Lua("timer1 = OrviaTimer.CreateTimer(1000, 'walk'); free = OrviaTimer.CreateTimer(1000, false)");
        var wait = Loading.StartRoutine(new object[] { new AiWaitForSeconds(60, "talk") }.GetEnumerator());
        StepSeconds(0.4);
        Lua("OrviaLoading.RoleSDStop = true; OrviaLoading.AddRoleSDPauseStop('talk')");
        StepSeconds(5);
        // The 5 seconds of the pause do not count: 0.4 of the timer's 1 second is used, so 0.6
        // must remain after the release.
        Assert.Equal(0.4, Lua<double>("assert(timer1.isWait and not free.isWait); return timer1.nowWaitTime"), 0.03);
        Assert.False(wait.IsDone);

        Lua("OrviaLoading.RoleSDStop = false");
        var resumed = Time.Elapsed;
        StepUntil(() => !Lua<bool>("return timer1.isWait"));
        Assert.Equal(0.6, Time.Elapsed - resumed, 0.05);
        // The 60 second wait ends early because its name, "talk", was added to the stop list,
        // which is emptied afterwards.
        Assert.True(wait.IsDone && OrviaLoading.RoleSDPauseStop is []);
    }

    /// <summary>
    /// The awaited value is given as text but also matches a boolean or a number. Case matters, as
    /// 'DONE' does not satisfy "done", and a field that becomes nil ends the wait as well.
    /// </summary>
    [Theory]
    [InlineData("false", "true", "true")]
    [InlineData("1", "2", "2")]
    [InlineData("'DONE'", "nil", "done")]
    public void AWaitForAFieldEndsWhenThatHasTheValueOrIsGone(string before, string after, string awaited)
    {
        Lua($"state = {{ step = {before} }}");
        var wait = Loading.StartRoutine(Loading.WaitForLuaVar(Globals.Get<LuaTable>("state"), "step", awaited));
        Step(3);
        Assert.False(wait.IsDone);
        Lua($"state.step = {after}");
        Step();
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void ScriptValuesAreReadLeniently()
    {
        Assert.Equal(0, Loading.VolumeCal(1));
        Lua("BLINK = 0.5; function hooks:GetSettingVolume(n) return n == 1 and '12.5' or {} end");
        // Numeric text is parsed, while a value that cannot be a number, here a table, gives -1.
        Assert.Equal((12.5f, -1f), (Loading.VolumeCal(1), Loading.VolumeCal(2)));
        Assert.Equal(0.5f, OrviaLoading.GetLuaParameter<float>("BLINK"));
        Assert.Equal(0, OrviaLoading.GetLuaParameter<int>("BLINK"));
        Assert.Equal(0, OrviaLoading.GetLuaParameter<float>("UNSET"));
    }
}
