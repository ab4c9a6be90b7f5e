/*
 * Runs the game in a real window, one frame at a time, and records what each frame took and the
 * memory at its peak. Play is the one place that steps the engine: waiting, dragging, tapping and
 * key presses feed their input and then go through it. A derived class writes its route with these
 * calls, and Dispose stops the engine before releasing what it runs on.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Ludo.UI;
using Praxon.Player;
using Praxon.StandIns;
using Debug = Ludo.Debug;

namespace Praxon.Playthroughs;

/// <summary>
/// What the endurance tests' routes run on here: the player's own window, clock and pace, with every frame timed.
/// </summary>
public abstract partial class SteppedGame : IDisposable
{
    private const double Patience = 60, BetweenNudges = 0.5;

    /// <summary>
    /// Field initialisers run in this order, before the constructor's body, so the warm-up is
    /// started before the window opens.
    /// </summary>
    private readonly WarmUp warmUp = Game.StartWarmUp();
    private readonly Window window = new(Game.Title, (1136, 640));
    private readonly PublisherStandIn publisher = new();
    private readonly FramePacer pacer = new();
    private readonly TimedDisplay display;
    private readonly PlayerHost host;

    protected SteppedGame(string app, string data)
    {
        // The order matters: the memory watch needs the display's textures, the host needs the
        // display, and the game can open once the engine has started.
        display = new TimedDisplay(window);
        Memory = new MemorySplit(display.Renderer.Textures);
        Engine.Start(host = new PlayerHost(new WindowDevice(app, data), display));
        Game.Open("Main", publisher);
    }

    /// <summary>Where each frame was and what it took, leaving out its time in OpenGL.</summary>
    public List<(string Place, double Seconds)> Frames { get; } = [];

    internal MemorySplit Memory { get; }

    private static bool IsLoading => OrviaLoading.loading?.GetLoadingMode() != null;

    public void Play(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Read before the step, so that the frame in which loading ends still counts as
            // loading, and one in which it begins is told apart as raising.
            var wasLoading = IsLoading;
            // As the player's loop does, so that the mix goes where it goes in the player.
            host.PumpEvents();
            var start = Stopwatch.GetTimestamp();
            Engine.Step();
            // LastDraw holds the latest draw alone, so this relies on the step drawing once.
            // Sampling and pacing come afterwards and stay out of the figure.
            var spent = Stopwatch.GetElapsedTime(start) - display.LastDraw;
            var place = Time.FrameCount == 1 ? "launch" : wasLoading ? "loading" : IsLoading ? "raising" : Place;
            Frames.Add((place, spent.TotalSeconds));
            Memory.Sample();
            pacer.Wait(Time.TargetFrameRate, window.RefreshRate);
        }
    }

    /// <param name="nudge">What the player does, twice a second, for as long as the condition does not hold.</param>
    public void PlayUntil(
        Func<bool> condition, System.Action? nudge = null,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // The condition is tested before each frame, so if it holds already no frame is played.
        // The first nudge comes at once, and later ones at least half a second after the last, so
        // a slow frame causes no burst.
        for (double start = Engine.Host.Now, nextNudge = start; !condition(); Play())
        {
            var now = Engine.Host.Now;
            if (now > start + Patience) throw new TimeoutException($"Never held, at {Place}: {what}");
            if (now < nextNudge) continue;
            nextNudge = now + BetweenNudges;
            nudge?.Invoke();
        }
    }

    public void Dispose()
    {
        // Disposal runs from the inside out: the engine stops first, then publisher, host, window
        // and warm-up go, even if stopping throws.
        using (warmUp)
        using (window)
        using (host)
        using (publisher) Engine.Stop();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Six frames give seven moves, from 0/6 to 6/6 of the way, and one more frame for the release.
    /// With zero frames, as in Tap, there is one move on the spot, and press and release still fall
    /// in separate frames.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by, int frames)
    {
        InputFeed.PointerDown(PointerId.LeftButton, from);
        for (var frame = 0; frame <= frames; frame++)
        {
            InputFeed.PointerMove(PointerId.LeftButton, from + by * frame / Math.Max(frames, 1));
            Play();
        }
        InputFeed.PointerUp(PointerId.LeftButton, from + by);
        Play();
    }

    protected void Tap(Vector2 position) => Drag(position, Vector2.Zero, frames: 0);

    protected void PressKey(Key key)
    {
        InputFeed.KeyDown(key, KeyModifiers.None);
        InputFeed.KeyUp(key);
        Play();
    }

    private void Look() => Play();

    private static void Note(string happening) => Debug.Log(happening);

    /// <summary>
    /// The var pattern matches anything and serves to name the rect; a target with another kind of
    /// transform fails at the cast.
    /// </summary>
    private static Vector2 CenterOf(GameObject target) =>
        (RectTransform)target.Transform is var rect ? rect.LocalToScreen(rect.Rect.Center) : default;

    private sealed class TimedDisplay(Window window) : WindowDisplay(window)
    {
        public TimeSpan LastDraw { get; private set; }

        public override void Draw(DrawList list)
        {
            var start = Stopwatch.GetTimestamp();
            base.Draw(list);
            LastDraw = Stopwatch.GetElapsedTime(start);
        }
    }
}
