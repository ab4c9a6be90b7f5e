/*
 * Checks which object the event system picks for a pointer, key or wheel and in what order its
 * handlers are called. Listen builds an image with a recording component, and the recorders of a
 * test write "name:event" into one shared list. A test feeds input, then compares the text that
 * Heard returns. Heard also empties the list, so each comparison covers just the events since the
 * last one.
 */
using Ludo.UI;

namespace Ludo.Tests;

public class PointerTests : InterfaceTest
{
    /// <summary>
    /// Listeners append here in the order in which they are called, which is what lets one string
    /// prove the order across several objects.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void AClickBubblesFromTheGraphicToTheNearestHandlerAndSelectsFirst()
    {
        var item = Listen<Presses>("item", Root);
        // This child lies in front and has no handlers, so the events must climb to the item.
        Add<Image>(parent: item.Transform);
        Tap(At(0), pointer: 3);
        Assert.Equal("item:enter item:select item:down item:up item:click(3,1) item:exit", Heard());

        // Keys go to the selected object. The item is still selected after Escape, and only the
        // tap on an empty spot deselects it.
        PressKey(Key.Left);
        PressKey(Key.Enter);
        PressKey(Key.Escape);
        Tap(At(300));
        Assert.Equal("item:Left item:submit item:cancel item:deselect", Heard());
    }

    [Fact]
    public void ClicksCountUpWhileTheyAreQuickEvenWithinOneFrame()
    {
        Listen<Presses>("item", Root);
        // Both clicks are queued before a frame runs, so the count must come from the feed's
        // events and not from one look per frame. The second of silence afterwards makes the count
        // start again at 1.
        for (var i = 0; i < 2; i++)
        {
            InputFeed.PointerDown(PointerId.LeftButton, At(0));
            InputFeed.PointerUp(PointerId.LeftButton, At(0));
        }
        StepSeconds(1);
        Tap(At(0));
        Assert.Equal(
            ["item:click(-1,1)", "item:click(-1,2)", "item:click(-1,1)"], heard.Where(e => e.Contains("click")));
    }

    [Theory]
    [InlineData(9, "item:up item:click(-1,1)")]
    [InlineData(11, "list:begin item:up list:drag list:drop list:end")]
    public void ADragPastTheThresholdCancelsTheClick(float distance, string expected)
    {
        // The item takes presses and its parent takes drags, so one press concerns both. The drag
        // threshold lies between 9 and 11 pixels; once it is passed, the item gets its up without
        // a click, and the list gets the rest.
        Listen<Presses>("item", Listen<Drags>("list", Root).Transform);
        PointerDown(At(0));
        // The enter and select events come first, hence the check of the end only. Reading the
        // list here also clears it for the next comparison.
        Assert.EndsWith("item:down list:potential", Heard());
        PointerMove(At(distance));
        PointerUp(At(distance));
        Assert.Equal(expected, Heard());

        TurnWheel(At(0), -2);
        Assert.Equal("list:scroll(-2)", Heard());
    }

    [Fact]
    public void APressThatEndsElsewhereIsLostOrLosesItsObjectClicksNothing()
    {
        var item = Listen<Presses>("item", Root);
        Drag(At(0), new Vector2(200, 0));
        PointerDown(At(0), pointer: 0);
        InputFeed.PointerLost(0);
        Step();
        // One up comes from the release 200 pixels away and one from the lost touch. Nothing has
        // cleared the list, so the last check rules out a click in all three parts of the test.
        Assert.Equal(2, heard.Count(e => e == "item:up"));

        PointerDown(At(0));
        LudoObject.DestroyImmediate(item.GameObject);
        PointerUp(At(0));
        Assert.DoesNotContain("click", Heard());
    }

    [Fact]
    public void HoverFollowsObjectsThatMoveUnderARestingMouseAndStaysOnTheirAncestors()
    {
        var inner = Listen<Presses>("inner", Listen<Presses>("outer", Root).Transform);
        PointerMove(At(0));
        // The mouse sends nothing here; the step alone has to notice that the inner object has
        // left. The outer image still lies under the pointer, so it gets no exit.
        inner.Transform.LocalPosition = new Vector3(300, 0, 0);
        Step();
        Assert.Equal("outer:enter inner:enter inner:exit", Heard());
    }

    [Theory]
    [InlineData("{Image: }", "Front")]
    [InlineData("{Image: {raycastTarget: false}}", "Back")]
    [InlineData("{Image: , active: false}", "Back")]
    [InlineData("{Image: , scale: 0}", "Back")]
    [InlineData("{Image: , CanvasGroup: {alpha: 0}}", "Front")]
    [InlineData("{Image: , CanvasGroup: {blocksRaycasts: false}}", "Back")]
    [InlineData("{Image: , Canvas: {overrideSorting: true, sortingOrder: -1}}", "Back")]
    [InlineData("{Image: , position: [200, 0], children: {Child: {Image: , position: [-200, 0]}}}", "Child")]
    [InlineData("{Image: , Mask: , position: [200, 0], children: {Child: {Image: , position: [-200, 0]}}}", "Back")]
    public void TheFrontmostGraphicThatTakesPointersIsHit(string front, string expected)
    {
        // Front is the later sibling and covers Back. A child at -200 in a parent at 200 is back
        // in the middle: it is hit outside its parent's rectangle, unless a Mask on the parent
        // cuts it off.
        Show<Image>($"children: {{Back: {{Image: }}, Front: {front}}}");
        Assert.Equal(expected, EventSystem.Raycast(At(0))?.Name);
    }

    [Fact]
    public void AScaledCameraCanvasIsHitWhereItIsSeenAndLiesBehindOverlays()
    {
        // This is twice 1136 by 640, so the scaled canvas doubles its units: World is centred at
        // 120 and reaches 100 to each side, which puts 215 inside and 225 outside. The overlay is
        // not scaled and covers 40, in spite of the other canvas's sorting order of 9.
        Host.ResizeScreen(2272, 1280);
        Spawn("{position: [3, 1, -10], Camera: }");
        Spawn("""
            Canvas: {renderMode: camera, sortingOrder: 9}
            CanvasScaler: {scaleMode: scale-with-screen-size}
            children: {World: {Image: , position: [60, 0]}}
            """);
        Show<Image>("children: {Overlay: {Image: }}");
        Assert.Equal(["Overlay", "World", null], new[] { 40, 215, 225 }.Select(x => EventSystem.Raycast(At(x))?.Name));
    }

    private T Listen<T>(string name, Transform parent) where T : Listener
    {
        // The image makes the object something a pointer can hit. The shared list is set after the
        // component is added, so a note made before that would land in the listener's own list.
        var listener = Add<Image>(name, parent).GameObject.AddComponent<T>();
        listener.Heard = heard;
        return listener;
    }

    private string Heard()
    {
        var all = string.Join(' ', heard);
        heard.Clear();
        return all;
    }

    private abstract class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        protected void Note(string what) => Heard.Add($"{Name}:{what}");
    }

    /// <summary>
    /// Has no drag or scroll handlers, so that those events pass on to an ancestor.
    /// </summary>
    private sealed class Presses : Listener,
        IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
    {
        public void OnPointerEnter(PointerEventData e) => Note("enter");
        public void OnPointerExit(PointerEventData e) => Note("exit");
        public void OnPointerDown(PointerEventData e) => Note("down");
        public void OnPointerUp(PointerEventData e) => Note("up");
        public void OnPointerClick(PointerEventData e) => Note($"click({e.PointerId},{e.ClickCount})");
        public void OnSelect(EventData e) => Note("select");
        public void OnDeselect(EventData e) => Note("deselect");
        public void OnMove(MoveEventData e) => Note($"{e.Direction}");
        public void OnSubmit(EventData e) => Note("submit");
        public void OnCancel(EventData e) => Note("cancel");
    }

    private sealed class Drags : Listener,
        IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
    {
        public void OnInitializePotentialDrag(PointerEventData e) => Note("potential");
        public void OnBeginDrag(PointerEventData e) => Note("begin");
        public void OnDrag(PointerEventData e) => Note("drag");
        public void OnEndDrag(PointerEventData e) => Note("end");
        public void OnDrop(PointerEventData e) => Note("drop");
        public void OnScroll(PointerEventData e) => Note($"scroll({e.ScrollDelta.Y})");
    }
}
