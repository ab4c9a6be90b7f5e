/*
 * Sends pointer and key input through the sample's click handler, popup, press, dropdown and
 * screen scaling. The constructor places one button and binds two script classes to it, and note
 * records each callback in Calls in the order it ran. Most popup tests step 0.6 s before a tap,
 * because a popup ignores taps until it has opened. Popup, loading screen and click block are
 * static state, so what one step leaves open affects the next.
 */
using Ludo.UI;

namespace Praxon.Tests;

public class ClickAndPopupTests : SampleGameTest
{
    private readonly GameObject button;

    public ClickAndPopupTests()
    {
        button = BuiltIn.Instantiate("Prefabs/Common/Button", Loading.Transform.Parent);
        button.Transform.LocalPosition = new(-440, 250, 0);
        // This class also has a Clicked and is bound first, so a handler that went by the method
        // name alone would record "wrong class".
        Bind("Other", "Other.Clicked = note('wrong class')", button);
        Globals["page"] = Bind("Page", """
            Page.__parents = { Base = true }
            for _, name in ipairs { "Clicked", "Down", "Held", "Yes", "No" } do Page[name] = note(name) end
            """, button);
        Globals["button"] = button;
        // luaName is "Base", which Page only lists among its parents, so the class must be found
        // through __parents. A durationClick of 0 leaves no waiting time between clicks.
        Lua("""
            click = OrviaClick.AddListener(button, nil, "click", "Clicked")
            click.objLua, click.luaName, click.durationClick = button, "Base", 0
            """);
    }

    private static GameObject InPopup(string path) => OrviaPopup.instance!.GameObject.Require(path);

    private int CallsAfterTap(int pointer = PointerId.LeftButton)
    {
        // A click sets isStopClick, so the steps let the block of the previous tap pass before the
        // calls are counted.
        Step(12);
        var before = Calls.Length;
        Tap(CenterOf(button), pointer);
        return Calls.Length - before;
    }

    [Fact]
    public void AClickReachesTheNamedClassOnlyThroughOpenGates()
    {
        Assert.Equal(1, CallsAfterTap());
        Assert.True(Lua<bool>("return last[1] == page.luaClassObject and last[2] == 'Button' and last[4] == button"));
        Assert.True(OrviaClick.isStopClick);
        Assert.Equal(0, CallsAfterTap(pointer: 1));

        // With a duration of 1, a tap just 12 steps after the last is still too early.
        Lua("click.durationClick = 1");
        Assert.Equal(0, CallsAfterTap());
        // The loading screen's own block stops catching the pointer, so the tap does reach the
        // button and the refusal comes from the click's own check.
        Lua("click.durationClick = 0; loading:Begin('block', 'a'); loading.Block.RaycastTarget = false");
        Assert.Equal(0, CallsAfterTap());
        Lua("click.canClickOnLoad = true");
        Assert.Equal(1, CallsAfterTap());

        button.GetComponent<Button>()!.Interactable = false;
        Assert.Equal(0, CallsAfterTap());
    }

    /// <summary>
    /// Straying by 5 still counts as holding and fires Held once in the 2 s. Straying by 25 drops
    /// the long press, but letting go still clicks.
    /// </summary>
    [Theory]
    [InlineData(5, "Down Held Clicked")]
    [InlineData(25, "Down Clicked")]
    public void ALongPressFiresOnceUnlessThePointerStrays(float strayed, string calls)
    {
        Lua("click.longPressFunction = 'Held'; OrviaClick.AddListener(button, nil, 'down', 'Down')");
        var end = CenterOf(button) + new Vector2(strayed, 0);
        PointerDown(CenterOf(button));
        PointerMove(end);
        StepSeconds(2);
        PointerUp(end);
        Assert.Equal(calls, string.Join(' ', Calls));
    }

    [Fact]
    public void APopupTakesClicksOverALoadingScreenOnceItHasOpened()
    {
        // The second popup replaces the first, which gives open, close, open. The full loading
        // screen stays up throughout and must not hold back the popup's buttons.
        Lua("""
            hooks.OpenOrviaPopUp, hooks.CloseOrviaPopUp = note("open"), note("close")
            loading:Begin("full", "a")
            OrviaPopup.OpenGui { content = "old", button = { "好" } }
            OrviaPopup.OpenGui { content = "『重要』", button = { "好", "不要" }, funOkName = "Yes", luaBvr = page }
            """);
        Step(2);
        Assert.Equal("<color=#FF7075>重要</color>", InPopup("Content_Text").GetComponent<Text>()!.Content);
        // This tap comes before the popup has opened and must do nothing, so Calls still has three
        // entries below.
        Tap(InPopup("BtnList/Btn_Ok"));
        StepSeconds(0.6);
        Assert.Equal(["open", "close", "open"], Calls);

        Tap(InPopup("BtnList/Btn_Ok"));
        // The popup closes before its callback runs, which lets a callback open the next one.
        Assert.Equal(["close", "Yes"], Calls[3..]);
        Assert.False(OrviaClick.isOpenCPopUp || GameObject.Find("Ui_PopupCShape") != null);
    }

    [Theory]
    [InlineData("{ '好', '不要' }", true)]
    [InlineData("{ '好' }", false)]
    public void TheBackKeyAndTheBackgroundDismissOnlyAPopupThatHasACloseButton(string buttons, bool closes)
    {
        // Both ways out are tried on a fresh popup, the second being a tap near the corner, away
        // from the window. With two buttons each one calls No, so Calls has two entries; with one
        // button the popup stays.
        foreach (var dismiss in (System.Action[])[() => PressKey(Key.Escape), () => Tap(new Vector2(20, 20))])
        {
            Lua($"OrviaPopup.OpenGui {{ button = {buttons}, funCancelName = 'No', luaBvr = page }}");
            StepSeconds(0.6);
            dismiss();
            Assert.Equal(closes, OrviaPopup.instance == null);
        }
        Assert.Equal(closes ? ["No", "No"] : [], Calls);
    }

    [Fact]
    public void APopupOpenedByTheCallbackOfTheLastStaysOpen()
    {
        // AskAgain is found by its name on the Asker component, so the string and the method must
        // be renamed together.
        OrviaPopup.OpenGui(new() { ["buttonOk"] = "好", ["funOkName"] = "AskAgain" }, null, Add<Asker>());
        StepSeconds(0.6);
        Tap(InPopup("BtnList/Btn_Ok"));
        StepSeconds(0.6);

        // The second popup names ConnectRetry and no component, and its button must still set this
        // 1 back to 0.
        OrviaLoading.fileReloadAsk = 1;
        Tap(InPopup("BtnList/Btn_Ok"));
        Assert.Equal((0, null), (OrviaLoading.fileReloadAsk, OrviaPopup.instance));
    }

    [Fact]
    public void NoPopupIsLeftStuckByAHookThatOpensOrClosesOne()
    {
        // Each hook clears itself before it acts, or opening and closing would set it off again
        // without end. The first popup is closed by its own opening hook, and a later closing
        // opens one more.
        Lua("""
            local function open() OrviaPopup.OpenGui { button = { "好" }, funOkName = "Yes", luaBvr = page } end
            function hooks:OpenOrviaPopUp() hooks.OpenOrviaPopUp = nil; OrviaPopup.instance:CloseGui() end
            open()
            function hooks:CloseOrviaPopUp() hooks.CloseOrviaPopUp = nil; open() end
            open(); open()
            """);
        // Two popups are left to answer, and each must give its Yes before the screen is free.
        for (var left = 2; left > 0; left--)
        {
            StepSeconds(0.6);
            Tap(GameObject.Find("Btn_Ok")!);
        }
        Assert.Equal(["Yes", "Yes"], Calls);
        Assert.Null(GameObject.Find("Ui_PopupCShape"));
    }

    [Fact]
    public void AHoldRaisesItsEventOnceAndADropdownTakesATable()
    {
        var hold = button.AddComponent<OrviaCsPress>();
        var events = "";
        hold.onPress.AddListener(() => events += "press ");
        hold.onRelease.AddListener(() => events += "release");
        PointerDown(CenterOf(button));
        StepSeconds(1);
        PointerUp(CenterOf(button));
        Assert.Equal("press release", events);

        OrviaDropdown.dropdown = Add<Dropdown>();
        // The number 2 becomes text, and the second call adds to the options instead of replacing
        // them.
        Lua("OrviaDropdown.SetOptions { 'a', 2 }; OrviaDropdown.SetOptions { 'c' }");
        Assert.Equal(["a", "2", "c"], OrviaDropdown.dropdown.Options);
    }

    /// <summary>
    /// Wide windows keep a height of 640: 2340 / 1080 * 640 = 1386.7, cut to 1386. The 4:3 window
    /// keeps a width of 960 instead and gets a height of 720. The camera size is the shown height
    /// divided by 200, so 640 gives 3.2 and 720 gives 3.6.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 1386, 640, 3.2f, 16)]
    [InlineData(1920, 1080, 1137, 640, 3.2f, 0)]
    [InlineData(1024, 768, 960, 720, 3.6f, 0)]
    public void TheCanvasAndTheCameraFollowTheWindow(
        int width, int height, int shownWidth, int shownHeight, float cameraSize, float margin)
    {
        var camera = Add<Camera>();
        camera.GameObject.Tag = Camera.MainTag;
        Host.ResizeScreen(width, height);
        Step(2);
        Assert.Equal((shownWidth, shownHeight), (OrviaScreenScale.showWidth, OrviaScreenScale.showHeight));
        Assert.Equal(margin, OrviaScreenScale.deltaBottom);
        Assert.Equal(shownWidth, ((RectTransform)Loading.Transform).Size.X, 0.01f);
        Assert.Equal(cameraSize, camera.OrthographicSize, 0.001f);
    }

    private sealed class Asker : Component
    {
        private void AskAgain() =>
            OrviaPopup.OpenGui(new() { ["buttonOk"] = "重試", ["funOkName"] = "ConnectRetry" }, null, null);
    }
}
