/*
 * Holds the engine's frame against two references: a bare OpenGL loop that moves as many sprites,
 * and the frame of an empty world. In MovingSprites both sides draw the same picture to the same
 * window and take their positions from Place; the engine's draw calls and allocations are checked
 * after the timing. IdleComponents builds a fresh world for each measurement.
 */
using Praxon.Player;

namespace Praxon.Benchmarks;

/// <summary>What a frame costs: with many sprites, and with many components that do nothing.</summary>
internal static class Drawing
{
    private const int SpriteCount = 2000, SpriteSize = 16;

    private static readonly (int Width, int Height) ScreenSize = (1136, 640);

    [Benchmark]
    public static IEnumerable<Target> MovingSprites()
    {
        using var window = new Window(Game.Title, ScreenSize);
        using var world = new WorldTest();
        world.Host.Display = new WindowDisplay(window);
        var picture = Disc();
        // With the pivot at zero and one pixel to a unit, a sprite's position means the same as a
        // quad's in BareQuads.
        var sprites = AddSprites(new Sprite(picture, picture.Bounds, Vector2.Zero, pixelsPerUnit: 1));
        var bare = new BareQuads(window, picture, SpriteCount);
        // The reference does not step the world, so it counts frames of its own to keep its quads
        // moving.
        var bareFrames = 0;

        void Ours()
        {
            for (var i = 0; i < sprites.Length; i++) sprites[i].LocalPosition = new Vector3(Place(i, Time.FrameCount), 0);
            world.Step();
        }

        void Reference()
        {
            bareFrames++;
            for (var i = 0; i < SpriteCount; i++) bare.Move(i, Place(i, bareFrames));
            bare.Draw();
        }

        var (ours, reference) = Measure.Both(Ours, Reference, calls: 10, rounds: 25);
        yield return Target.AtMost("2,000 moving sprites against a bare OpenGL loop", ours, reference, 1.25);
        yield return Target.Count("2,000 moving sprites", Stage.Frame.DrawCalls, 1, "draw calls");
        yield return Target.Count("2,000 moving sprites", Measure.Bytes(Ours), 0, "bytes a frame");
    }

    [Benchmark]
    public static IEnumerable<Target> IdleComponents()
    {
        // The two sizes take turns, so that a slow spell of the machine is less likely to fall on
        // one side alone.
        var rounds = Enumerable.Range(0, 4).Select(_ => (Ours: FrameWith(10_000), Reference: FrameWith(0))).ToList();
        yield return Target.AtMost(
            "10,000 components without a per-frame hook against an empty frame",
            rounds.Min(round => round.Ours), rounds.Min(round => round.Reference), 1.05);

        static double FrameWith(int components)
        {
            using var world = new WorldTest();
            for (var i = 0; i < components; i++) WorldTest.Add<Idle>();
            return Measure.Seconds(() => world.Step(), calls: 5000, rounds: 30);
        }
    }

    /// <summary>
    /// The remainders keep the whole sprite on screen: x stays below 1120 and y below 624. Sprite 5
    /// in frame 10 lies at x = 185 + 10 * 3 = 215 and y = 505 + 10 = 515.
    /// </summary>
    private static Vector2 Place(int sprite, int frame) =>
        new((sprite * 37 + frame * (1 + sprite % 3)) % (ScreenSize.Width - SpriteSize),
            (sprite * 101 + frame) % (ScreenSize.Height - SpriteSize));

    private static Transform[] AddSprites(Sprite sprite)
    {
        // Half the screen's height as the orthographic size, seen from the screen's middle, makes
        // one unit one pixel and puts the origin at the lower left corner.
        var camera = WorldTest.Add<Camera>();
        (camera.OrthographicSize, camera.Transform.Position) = (Screen.Height / 2f, new Vector3(Screen.Size / 2, -10));
        var renderers = Enumerable.Range(0, SpriteCount).Select(_ => WorldTest.Add<SpriteRenderer>()).ToList();
        renderers.ForEach(renderer => renderer.Sprite = sprite);
        return [.. renderers.Select(renderer => renderer.Transform)];
    }

    /// <summary>
    /// Sets the pixels less than 8 from the point (8, 8): (1, 8) is set, while (0, 8) is not.
    /// </summary>
    private static Texture2D Disc()
    {
        var disc = new Texture2D(SpriteSize, SpriteSize);
        for (var y = 0; y < SpriteSize; y++)
            for (var x = 0; x < SpriteSize; x++)
                if (Vector2.Distance(new(x, y), disc.Size / 2) < SpriteSize / 2)
                    disc.SetPixel(x, y, new Color32(250, 180, 90));
        return disc;
    }

    private sealed class Idle : Component;
}
