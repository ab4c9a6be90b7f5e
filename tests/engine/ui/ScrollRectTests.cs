/*
 * Checks how a scroll view moves its content by drag, fling, wheel, scrollbar and code. The
 * constructor builds the same view for each test: content 1000 high in a window of 200, so there
 * are 800 units to scroll. Tests drive it through pointer input and read Scrolled, which is 0 at
 * the top and 800 at the bottom, while the normalised position runs from 1 at the top to 0.
 */
using Ludo.UI;

namespace Ludo.Tests;

public class ScrollRectTests : InterfaceTest
{
    private readonly ScrollRect view;

    public ScrollRectTests() => view = Show<ScrollRect>("""
        size: 200
        Image:
        ScrollRect: {content: Window/Content, viewport: Window, horizontal: false, verticalScrollbar: Bar}
        children:
          Window: {anchor: stretch, children: {Content: {anchor: stretch-top, size: [0, 1000]}}}
          Bar:
            anchor: stretch-right
            size: [20, 0]
            Image:
            Scrollbar: {handleRect: Handle, direction: bottom-to-top}
            children: {Handle: {anchor: stretch, Image: }}
        """);

    private float Scrolled => view.Content!.AnchoredPosition.Y;

    [Fact]
    public void TheContentFollowsADragOnItsAxisAndCoastsAfterAFlingUntilItIsCaught()
    {
        // Each of the 11 frames moves 5 across and 10 up. The first move only starts the drag, so
        // 100 of the 110 count, and the sideways part is dropped.
        Drag(At(0), new Vector2(55, 110), frames: 11);
        StepSeconds(1);
        Assert.Equal(new Vector2(0, 100), view.Content!.AnchoredPosition);

        Drag(At(0), new Vector2(0, 100), fling: true);
        StepSeconds(0.5);
        // Pressing stops the coasting at once; the position must then hold for ten frames.
        PointerDown(At(0));
        var caught = Scrolled;
        Step(10);
        Assert.InRange(caught, 280, 400);
        Assert.Equal(caught, Scrolled);
    }

    [Theory]
    [InlineData(MovementType.Elastic, -71f, 0)]
    [InlineData(MovementType.Clamped, 0, 0)]
    [InlineData(MovementType.Unrestricted, -200, -200)]
    public void PastAnEndTheContentGivesByItsMovementType(MovementType type, float held, float released)
    {
        (view.MovementType, view.Inertia) = (type, false);
        PointerDown(At(0));
        // This move passes the drag threshold and becomes the starting point, so the next one
        // pulls by 200. Elastic content yields only 71 of that.
        PointerMove(At(0, -20));
        PointerMove(At(0, -220));
        Assert.Equal(held, Scrolled, 0.1);
        PointerUp(At(0, -220));
        StepSeconds(1);
        Assert.Equal(released, Scrolled, 0.1);
    }

    [Fact]
    public void TheWheelTheBarAndTheNormalisedPositionAgree()
    {
        var positions = new List<float>();
        view.OnValueChanged.AddListener(position => positions.Add(MathF.Round(position.Y, 3)));
        var bar = view.VerticalScrollbar!;

        TurnWheel(At(0), -2);
        Assert.Equal((0.85f, 0.2f), (bar.Value, bar.Size));
        // The handle is 40 of the bar's 200, which leaves 160 of travel, so 56 down takes 0.35
        // from 0.85. Grabbing it 10 above its middle must not make it jump.
        Drag(CenterOf(bar.HandleRect!) + new Vector2(0, 10), new Vector2(0, -56), frames: 1);
        Assert.Equal(400, Scrolled, 0.1);
        TurnWheel(At(0), -99);
        view.VerticalNormalizedPosition = 1;
        Step(10);
        // One entry for each change shows that the bar and the view do not set each other off
        // again.
        Assert.Equal([0.85f, 0.5f, 0, 1], positions);
    }

    [Fact]
    public void ABarThatHidesItselfGivesItsRoomBack()
    {
        (view.VerticalScrollbarVisibility, view.VerticalScrollbarSpacing) =
            (ScrollbarVisibility.AutoHideAndExpandViewport, 5);
        Step();
        // The bar's 20 and the spacing of 5 come off the 200.
        Assert.Equal(175, view.View.Size.X);

        // Content shorter than the window leaves nothing to scroll, so the bar goes and a drag
        // springs back to 0.
        view.Content!.SizeDelta = new Vector2(0, 50);
        Drag(At(0), new Vector2(0, 80));
        StepSeconds(1);
        Assert.Equal((200, false), (view.View.Size.X, view.VerticalScrollbar!.GameObject.ActiveSelf));
        Assert.Equal(0, Scrolled, 0.1);
    }
}
