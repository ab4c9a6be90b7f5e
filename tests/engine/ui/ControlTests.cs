/*
 * Works the controls as a player would, with taps, drags, keys and the wheel, and checks their
 * values, events and looks. Controls are mostly described in YAML and put up by the inherited
 * Show, and input goes in as screen positions, with At giving an offset from the centre. Event
 * counts and lists gather over a whole test, so a final comparison also proves that the steps
 * between raised nothing.
 */
using Ludo.UI;

namespace Ludo.Tests;

public class ControlTests : InterfaceTest
{
    [Fact]
    public void AButtonShowsItsStateAndClicksOnlyWhileItIsUnlockedAndUncovered()
    {
        var button = Show<Button>("{Image: , Button: , CanvasGroup: }");
        var (face, clicks) = (button.GetComponent<Image>()!, 0);
        button.OnClick.AddListener(() => clicks++);

        PointerDown(At(0));
        // The tint fades over several frames, so the test waits for it, but for no more than 15.
        StepUntil(() => face.Tint == button.PressedTint, maxFrames: 15);
        PointerUp(At(0));
        PressKey(Key.Enter);
        Tap(At(0), PointerId.RightButton);
        // The release gives the first click and Enter on the selected button the second; the right
        // button gives none.
        Assert.Equal(2, clicks);

        var popup = Show<Image>("Image:");
        // The popup covers the button, so Enter must not reach it although it was selected.
        PressKey(Key.Enter);
        popup.Enabled = false;
        button.GetComponent<CanvasGroup>()!.Interactable = false;
        Tap(button);
        StepUntil(() => face.Tint == button.DisabledTint, maxFrames: 15);
        Assert.Equal((2, null), (clicks, EventSystem.Selected));
    }

    [Fact]
    public void AToggleShowsItsTickAndPassesItsValueToAWiredCall()
    {
        var toggle = Show<Toggle>("""
            Image:
            Toggle: {isOn: true, graphic: Tick, onValueChanged: {calls: {target: Lamp, method: SetActive}}}
            children: {Tick: {Image: }, Lamp: {}}
            """);
        // The toggle starts on, so the first tap turns it off. The tick is hidden by its alpha,
        // while the lamp is switched by the value passed to SetActive.
        foreach (var expected in new[] { false, true })
        {
            Tap(toggle);
            Assert.Equal(expected, toggle.Graphic!.Tint.A > 0);
            Assert.Equal(expected, toggle.Transform.Find("Lamp")!.GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("left-to-right", 1)]
    [InlineData("right-to-left", -1)]
    public void ASliderFollowsThePointerAndTheKeysWithinItsRange(string direction, int way)
    {
        var slider = Show<Slider>($$$"""
            size: [200, 20]
            Image:
            Slider: {value: 15, minValue: 10, maxValue: 20, wholeNumbers: true, direction: {{{direction}}}, fillRect: Fill, handleRect: Knob}
            children: {Fill: {anchor: stretch}, Knob: {size: 40, Image: }}
            """);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // This lands on the knob, which reaches 20 to both sides of the centre, so the value stays
        // at 15.
        Tap(At(18));
        // One whole number is 200 / 10 = 20 units, so 62 gives 15 + 3.1, rounded to 18. The knob
        // then snaps to 60 and the fill covers 8 of 10 parts, 160.
        Tap(At(62 * way));
        Assert.Equal(160, slider.FillRect!.Size.X, 0.01);
        Assert.Equal(At(60 * way).X, CenterOf(slider.HandleRect!).X, 0.01);
        PressKey(way > 0 ? Key.Left : Key.Right);
        Drag(At(40 * way), new Vector2(-500 * way, 90), frames: 1);
        slider.Value = float.NaN;
        // The key gives 17, the drag far past the end stops at 10, and NaN is ignored.
        Assert.Equal([18, 17, 10], values);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(-250)]
    public void ADropdownOpensOnTheScreenOverMasksAndClosesByAChoiceOrAClickOutside(int y)
    {
        // With three dollar signs only three braces in a row mark a value, so the YAML's own
        // braces stay as they are. The space in "}} }" keeps them from forming such a run.
        var dropdown = Show<Dropdown>($$$"""
            position: [0, {{{y}}}]
            Image:
            Mask:
            children: {Choice: {size: [200, 40], Image: , Dropdown: {label: Label, options: a}, children: {Label: {Text: }} }}
            """);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        dropdown.AddOptions([.. "bcdefghij".Select(letter => $"{letter}")]);

        Tap(dropdown);
        Tap(At(400));
        Assert.False(dropdown.IsOpen);

        Tap(dropdown);
        InputFeed.KeyDown(Key.Escape, KeyModifiers.None);
        Step();
        // Escape closes the list and is used up by doing so.
        Assert.Equal((false, false), (dropdown.IsOpen, Input.WasKeyPressed(Key.Escape)));

        Tap(dropdown);
        var window = dropdown.Transform.Find("List/Panel/Window")!;
        TurnWheel(CenterOf(window), -20);
        var last = CenterOf(window.Find("Rows/Row9")!);
        Assert.InRange(last.Y, 0, Screen.Height);
        Tap(last);
        // Ten options make 9 the last index. Closing by the outside tap or by Escape has reported
        // no choice.
        Assert.Equal([9], chosen);
        Assert.Equal(("j", false), (dropdown.Label!.Content, dropdown.IsOpen));

        dropdown.ClearOptions();
        Assert.Equal((0, ""), (dropdown.Value, dropdown.Label.Content));
    }

    [Fact]
    public void ATextFieldTakesTextAfterAClickUnlessItIsLocked()
    {
        var field = Show<InputField>(
            "{size: [300, 40], Image: , InputField: {label: T}, children: {T: {anchor: stretch, Text: }}}");
        Tap(field);
        TypeText("warm bread");
        // Keeps the tap that gave focus apart from the next two, which form a double click and
        // select "warm".
        StepSeconds(1);
        Tap(At(-140));
        Tap(At(-140));
        TypeText("熱");
        // Locking ends the edit at once, and the later tap cannot bring the focus back, so neither
        // x arrives.
        field.Interactable = false;
        TypeText("x");
        Tap(field);
        TypeText("x");
        Assert.Equal(("熱 bread", false), (field.Value, field.IsFocused));
    }
}
