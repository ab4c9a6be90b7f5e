/*
 * Sends pointer input to interface components, mostly by calling their handlers directly, and
 * checks what they do to scales, tweens, objects and colours. A test builds its own objects, sets
 * their fields, and then moves the world on with Step or StepSeconds where an effect needs frames.
 * Checks made with no step after the input demand that the effect is immediate. One shared
 * PointerEventData serves as the argument of the handlers.
 */
using Kinetra;
using Ludo.UI;

namespace Praxon.Tests;

public class InterfaceTriggerTests : WorldTest
{
    private readonly PointerEventData pointer = new();

    [Fact]
    public void AButtonGrowsUnderThePointerAndGoesBackToItsOwnScale()
    {
        var button = Add<Image>().GameObject.AddComponent<kButtonScale>();
        // A scale other than 1 tells a return to the button's own scale from a reset to 1.
        button.Transform.LocalScale = new(0.5f);
        Step();
        // The elements run in order, each on the state the last one left. The hover and press
        // scales are absolute: a factor of 1.1 on 0.5 would give 0.55.
        Assert.Equal(
            [1.1f, 1.05f, 0.5f],
            [After(button.OnPointerEnter), After(button.OnPointerDown), After(button.OnPointerUp)]);
        // Three notifications leave one tweener, so it is reused and not added again.
        Assert.Single(button.GameObject.GetComponents<kTweener>());

        float After(Action<PointerEventData> notify)
        {
            notify(pointer);
            StepSeconds(0.25);
            return button.Transform.LocalScale.X;
        }
    }

    [Fact]
    public void AClickTogglesTheTweensOfOneGroup()
    {
        var trigger = Add<kPlayTween>();
        (trigger.playDirection, trigger.tweenGroup, trigger.inCludeChildren) = (Direction.Toggle, 1, true);
        // Both tweens are children of the trigger, but only one is put in group 1. The other must
        // stay at factor 0.
        var (chosen, other) =
            (Add<kTweenFloat>(parent: trigger.Transform), Add<kTweenFloat>(parent: trigger.Transform));
        (chosen.tweenGroup, chosen.Enabled, other.Enabled) = (1, false, false);
        Step();
        // The first click plays the tween to 1, the second one back to 0.
        foreach (var end in (float[])[1, 0])
        {
            trigger.OnPointerDown(pointer);
            trigger.OnPointerClick(pointer);
            StepSeconds(1.1);
            Assert.Equal((end, 0), (chosen.tweenFactor, other.tweenFactor));
        }
    }

    [Fact]
    public void APanelFollowsThePointerThatDragsItsHandle()
    {
        var panel = Spawn("""
            Canvas:
            children:
              Panel: {size: 200, children: {Handle: {size: 50, Image: {}, kDragObject: {target: ..}}}}
            """).Transform.Find("Panel")!;
        // The panel starts at its parent's origin, so its final position equals the whole drag.
        Drag(CenterOf(panel), new(120, -60), frames: 3);
        Assert.Equal(new(120, -60, 0), panel.LocalPosition);
    }

    [Fact]
    public void AToggleSwapsItsTwoSetsOfObjects()
    {
        var (toggle, on, off) = (Add<Toggle>(), new GameObject(), new GameObject());
        toggle.IsOn = false;
        var swap = toggle.GameObject.AddComponent<ToggleActiveObjects>();
        (swap.actives, swap.inactives) = ([on], [off]);
        Step();
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        // No step follows, so setting IsOn must swap the objects at once.
        toggle.IsOn = true;
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
    }

    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(1f, true, 0f)]
    [InlineData(2.5f, false, 0.5f)]
    public void ASliderStartsOverAtWholeNumbers(float value, bool needCarry, float shown)
    {
        var slider = Add<Slider>();
        // A carry decides what a whole number shows: 1 stays 1 without it and becomes 0 with it,
        // while 2.5 shows its fraction 0.5.
        var tween = kTweenSlider.Begin(slider, 0, value, 1, 0)!;
        tween.NeedCarry = needCarry;
        StepSeconds(1.1);
        Assert.Equal(shown, slider.Value);
    }

    [Fact]
    public void ASliderColoursItsFirstImage()
    {
        var slider = Add<Slider>();
        var image = Add<Image>(parent: slider.Transform);
        slider.GameObject.AddComponent<kSliderColors>();
        slider.Value = 0.25f;
        Step();
        Assert.Equal("RGBA(1, 0.461, 0.008, 1)", image.Color.ToString());
        slider.Value = 1;
        Assert.Equal(new(0, 1, 0), image.Color);
    }

    [Fact]
    public void AnInterfaceTriggerThatIsSwitchedOffPostsNothingAndSwitchesItsControls()
    {
        var (trigger, toggle, heard) = (Add<LGUIEventTrigger>(), Add<Toggle>(), new List<object?>());
        trigger.events = [new() { eventID = (int)EngineEvent.PointerClick, mode = EventTrigger.EventSendMode.Delay }];
        trigger.selectables = [toggle];
        // The copy is used from here on, so the event list and the control must survive
        // instantiation.
        trigger = LudoObject.Instantiate(trigger);
        var receiver = Add<EventBusTests.Receiver>();
        receiver.Heard = (_, parm) => heard.Add(parm);
        trigger.RegisterReciver(receiver, (int)EngineEvent.PointerClick);

        foreach (var interactable in (bool[])[false, true])
        {
            trigger.interactable = interactable;
            trigger.OnPointerClick(pointer);
            Assert.Equal(interactable, toggle.Interactable);
        }
        // The click while switched off came first, so a single entry proves that it posted
        // nothing.
        Assert.Equal([pointer], heard);
    }
}
