/*
 * Plays at random through the same input calls as a scripted player. Each call of Act draws one
 * action by weight, notes it, carries it out and lets a random number of frames pass. Aim picks
 * most targets from the live scene, so that actions tend to reach something that handles them. The
 * choices come from one seeded generator, so the same seed repeats a run only while the game
 * presents the same scene at each step.
 */
using Ludo.UI;

namespace Praxon.Playthroughs;

/// <summary>A player who taps, drags, types, resizes and pauses at random, mostly at things that answer.</summary>
internal sealed class Monkey(SteppedGame game, int seed)
{
    private static readonly string[] Words =
        ["hi", "麵包", " ", "[smile]", "<b>", "</color>", "\"\\", "%s", "😀", "http://a.b/c"];

    private static readonly Key[] Keys = [Key.Enter, Key.Enter, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly Random random = new(seed);
    /// <summary>
    /// Starts at the zero position, so a repeat drawn before any other tap lands there.
    /// </summary>
    private Vector2 lastTap;

    /// <summary>The names of the objects that it has aimed at.</summary>
    public SortedSet<string> Targets { get; } = [];

    public void Act()
    {
        // The bounds add up, so the gap between two of them is the chance in a hundred: 40 for an
        // aimed tap, 20 for tapping the same place again, 3 for a resize.
        switch (random.Next(100))
        {
            case < 40: Tap(Aim<IPointerClickHandler>()); break;
            case < 60: Tap(lastTap); break;
            case < 68: Tap(Anywhere()); break;
            case < 80: Drag(Aim<IDragHandler>()); break;
            case < 84: Drag(Anywhere()); break;
            case < 87: TapWithTwoFingers(); break;
            case < 89: TurnWheel(); break;
            case < 92: Type(); break;
            case < 96: Press(Key.Escape); break;
            case < 97: StayAway(); break;
            default: Resize(); break;
        }
        // Often at once, to catch things half open; sometimes long enough for them to finish.
        game.Play(random.GetItems([0, 0, 1, 4, 4, 10, 10, 20], 1)[0]);
    }

    private void Tap(Vector2 position)
    {
        game.Note($"tap {Describe(position)}");
        game.Tap(lastTap = position);
    }

    private void TapWithTwoFingers()
    {
        // Both may land on the same object, which is a case worth trying too.
        Vector2[] fingers = [Aim<IPointerClickHandler>(), Aim<IPointerClickHandler>()];
        game.Note($"touch {Describe(fingers[0])} and {Describe(fingers[1])}");
        // Both fingers are down before either is lifted, so the touches overlap.
        foreach (var (finger, position) in fingers.Index()) game.PointerDown(position, finger);
        foreach (var (finger, position) in fingers.Index()) InputFeed.PointerUp(finger, position);
        game.Play();
    }

    /// <summary>It may leave the window, and what it holds may be closed under it.</summary>
    private void Drag(Vector2 from)
    {
        // Each axis reaches up to a whole screen either way: 1000 pixels wide gives -1000 to 1000,
        // then shrunk by a random factor.
        var by = (Anywhere() - Screen.Size / 2) * 2 * random.NextSingle();
        game.Note($"drag {Describe(from)} by {by}");
        game.PointerDown(from);
        game.PointerMove(from + by / 2);
        // Escape or a resize may come in mid-drag, while the pointer is still held down.
        if (random.Next(12) == 0) Press(Key.Escape);
        if (random.Next(12) == 0) Resize();
        game.PointerMove(from + by);
        // Either releases at once or holds still for 6 frames first.
        game.Play(random.Next(2) * 6);
        game.PointerUp(from + by);
    }

    private void TurnWheel()
    {
        // The upper bound is exclusive, so this gives -20 to 20, zero included.
        var (position, notches) = (Aim<IScrollHandler>(), random.Next(-20, 21));
        game.Note($"wheel {Describe(position)} by {notches}");
        game.TurnWheel(position, notches);
    }

    private void Type()
    {
        var text = string.Concat(random.GetItems(Words, random.Next(1, 4)));
        game.Note($"type {text}");
        game.TypeText(text);
        Press(Keys[random.Next(Keys.Length)]);
    }

    private void Press(Key key)
    {
        game.Note($"press {key}");
        game.PressKey(key);
    }

    /// <summary>As when the window is minimised: time passes and no frame is stepped.</summary>
    private void StayAway()
    {
        game.Note("pause");
        // Focus goes before the pause and returns after it. The clock moves by 0 to 4 in between,
        // so the game meets a jump in time when it resumes.
        Engine.SetFocus(false);
        Engine.SetPaused(true);
        game.Host.Now += random.Next(5);
        Engine.SetPaused(false);
        Engine.SetFocus(true);
    }

    private void Resize()
    {
        var (width, height) = (random.Next(320, 1400), random.Next(180, 900));
        game.Note($"resize to {width} x {height}");
        game.ResizeScreen(width, height);
    }

    private Vector2 Anywhere() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>A point on some uncovered object with that handler; any point when there is none.</summary>
    private Vector2 Aim<THandler>()
    {
        // Distinct keeps an object with several such handlers from being drawn more often than the
        // others, and things without a RectTransform are left out.
        var rects = SceneManager.Roots.SelectMany(root => root.GameObject.GetComponentsInChildren<Component>())
            .Where(component => component is THandler).Select(component => component.Transform)
            .OfType<RectTransform>().Distinct().ToArray();
        random.Shuffle(rects);
        foreach (var rect in rects)
        {
            // Up to half the size from the centre, so any part of the rectangle may be hit.
            var offCenter = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * rect.Size;
            var position = rect.LocalToScreen(rect.Rect.Center + offCenter);
            // Skips a point that is covered or off the object. Each candidate gets one try, so a
            // partly covered one may be passed over.
            if (!SteppedGame.Hits(position, rect.GameObject)) continue;
            Targets.Add(rect.Name);
            return position;
        }
        return Anywhere();
    }

    /// <summary>
    /// Must run before the action, which may close or move what lies under the point.
    /// </summary>
    private static string Describe(Vector2 position) => $"{EventSystem.Raycast(position)?.Name} at {position:0}";
}
