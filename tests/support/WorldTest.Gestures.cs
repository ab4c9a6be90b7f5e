using System.Numerics;
using Ludo.UI;

namespace Praxon.Testing;

// Gestures go in where a host's input does, so whatever covers the target takes them instead.
public partial class WorldTest
{
    /// <summary>The middle of an interface object on the screen.</summary>
    public static Vector2 CenterOf(GameObject target)
    {
        Canvas.ForceUpdate();
        var rect = (RectTransform)target.Transform;
        return rect.LocalToScreen(rect.Rect.Center);
    }

    public static Vector2 CenterOf(Component target) => CenterOf(target.GameObject);

    /// <summary>Presses in one frame and releases in the next.</summary>
    public void Tap(Vector2 position, int pointer = PointerId.LeftButton)
    {
        PointerDown(position, pointer);
        PointerUp(position, pointer);
    }

    public void Tap(GameObject target) => Tap(CenterOf(target));

    public void Tap(Component target) => Tap(CenterOf(target));

    /// <summary>Moves at an even speed. Unless it is a fling, the pointer comes to rest before it lets go.</summary>
    public void Drag(Vector2 from, Vector2 by, bool fling = false, int frames = 10, int pointer = PointerId.LeftButton)
    {
        PointerDown(from, pointer);
        for (var frame = 1; frame <= frames; frame++) PointerMove(from + by * frame / frames, pointer);
        if (!fling) StepSeconds(1);
        PointerUp(from + by, pointer);
    }

    public void PointerDown(Vector2 position, int pointer = PointerId.LeftButton)
    {
        InputFeed.PointerDown(pointer, position);
        Step();
    }

    public void PointerMove(Vector2 position, int pointer = PointerId.LeftButton)
    {
        InputFeed.PointerMove(pointer, position);
        Step();
    }

    public void PointerUp(Vector2 position, int pointer = PointerId.LeftButton)
    {
        InputFeed.PointerUp(pointer, position);
        Step();
    }

    /// <summary>Negative notches turn the wheel towards the user, which goes down a list.</summary>
    public void TurnWheel(Vector2 position, float notches)
    {
        InputFeed.PointerMove(PointerId.LeftButton, position);
        InputFeed.Wheel(new Vector2(0, notches));
        Step();
    }

    public void TypeText(string text)
    {
        InputFeed.Text(text);
        Step();
    }

    public void PressKey(Key key, KeyModifiers held = KeyModifiers.None)
    {
        InputFeed.KeyDown(key, held);
        InputFeed.KeyUp(key);
        Step();
    }
}
