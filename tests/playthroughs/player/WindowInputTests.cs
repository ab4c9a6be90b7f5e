/*
 * Drives a real player window with xdotool and compares the engine's input events with what was
 * sent. Each test calls Send, which starts the tool, then pumps the window and steps the world
 * until an awaited kind of event turns up. The events of each step are appended to seen, which a
 * test reads after its last Send.
 */
using System.Diagnostics;
using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>Real X events, through the player's window, as the engine sees them.</summary>
public sealed class WindowInputTests : WorldTest
{
    private const string Title = "Window-input-tests";

    private readonly WindowHost window;
    private readonly List<InputEvent> seen = [];

    public WindowInputTests() => window = new WindowHost(new Window(Title, (400, 300)), Host.Device);

    [Fact]
    public void TheMouseArrivesInPixelsFromTheLowerLeft()
    {
        // X counts rows from the top and the engine from the bottom, with positions at pixel
        // centres: in a window of 300 rows, y 10 becomes 300 - 10 - 0.5 = 289.5, and 299 becomes
        // 0.5. The wheel is sent last, so waiting for it takes in the clicks before it.
        Send("mousemove --window %1 30 10 mousedown 1 mousemove --window %1 50 299 mouseup 1 click 3 click 4", InputKind.Wheel);

        InputEvent[] expected =
        [
            new(InputKind.PointerDown, PointerId.LeftButton, new Vector2(30.5f, 289.5f)),
            new(InputKind.PointerUp, PointerId.LeftButton, new Vector2(50.5f, 0.5f)),
            new(InputKind.PointerDown, PointerId.RightButton, new Vector2(50.5f, 0.5f)),
            new(InputKind.PointerUp, PointerId.RightButton, new Vector2(50.5f, 0.5f)),
            new(InputKind.Wheel, PointerId.LeftButton, Wheel: new Vector2(0, 1)),
        ];
        Assert.Equal(
            expected, seen.Where(happened => happened.Kind is not (InputKind.PointerMove or InputKind.PointerLost)));
    }

    [Fact]
    public void KeysAlwaysArriveAndTextOnlyWhileSomethingTakesIt()
    {
        Send("windowfocus --sync %1 key --window 0 Escape", InputKind.KeyUp);
        Send("key --window 0 q", InputKind.KeyUp);
        Input.TypingArea = new Rect(10, 10, 2, 20);
        Send("key --window 0 shift+h", InputKind.Text);

        // On a busy machine a key may be down for long enough to repeat.
        var downs = seen.Where(happened => happened is { Kind: InputKind.KeyDown, Key: not Key.None });
        Assert.Equal(
            [(Key.Escape, 0), (Key.Q, 0), (Key.H, KeyModifiers.Shift)],
            downs.DistinctBy(down => down.Key).Select(down => (down.Key, down.Modifiers)));
        Assert.StartsWith("H", string.Concat(seen.Select(happened => happened.Text)));
    }

    public override void Dispose()
    {
        // The window is closed after the world, even if disposing of the world throws.
        using (window) base.Dispose();
    }

    private void Send(string commands, InputKind until)
    {
        window.PumpEvents();
        using var xdotool = Process.Start("xdotool", $"search --sync --onlyvisible --name {Title} {commands}");
        // Events of earlier calls stay in the list, and a KeyUp among them would satisfy the wait
        // too soon if they weren't skipped.
        var before = seen.Count;
        WaitUntil(() =>
        {
            window.PumpEvents();
            Step();
            seen.AddRange(Input.Events);
            return xdotool.HasExited && seen.Skip(before).Any(happened => happened.Kind == until);
        });
    }
}
