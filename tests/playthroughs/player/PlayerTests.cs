/*
 * Builds a tiny packed game in a temporary folder, starts the player on it as a separate process
 * and judges it by its pixels, printed lines and exit code. Tests that look at the picture use
 * PlayerWindow; the others use PlayerProcess and need no window. xUnit makes a new instance for
 * each case, so no two cases share a folder.
 */
namespace Praxon.Playthroughs;

/// <summary>The real executable, from its command line to the pixels in its window.</summary>
public sealed class PlayerTests : IDisposable
{
    // The view is 4 by 2 units, a unit is 100 pixels, and (0, 0) is the window's lower left corner.
    private const string Scene = """
        Camera:
          position: [2, 1, -10]
          Camera: { orthographicSize: 1, backgroundColor: "#0000FF", cullingMask: 1 }
        Front:
          position: [0.5, 1.5]
          scale: 0.5
          SpriteRenderer: { sprite: white.png, color: "#00FF00", sortingOrder: 1 }
        Back:
          position: [0.5, 1.5, -1]
          SpriteRenderer: { sprite: white.png, color: "#FF0000" }
        Veil:
          position: [1.5, 1.5]
          SpriteRenderer: { sprite: white.png, color: "#FF000080" }
        Stencil:
          position: [2.5, 1.5]
          scale: 0.5
          SpriteRenderer:
            sprite: white.png
            sharedMaterial: { stencil: [1, replace, always], colorMask: none }
        Masked:
          position: [2.5, 1.5]
          SpriteRenderer:
            sprite: white.png
            sortingOrder: 1
            sharedMaterial: { stencil: [1, keep, equal] }
        Studio:
          position: [0, 0, -10]
          Camera: { orthographicSize: 1, backgroundColor: "#FFFF00", cullingMask: 2, targetTexture: view.asset }
        Model:
          layer: 1
          position: [-0.5, 0.5]
          SpriteRenderer: { sprite: white.png, color: "#FF00FF" }
        Monitor:
          position: [3, 0]
          MeshRenderer:
            sharedMaterial: { mainTexture: view.asset }
            mesh:
              vertices: [[0, 0], [0, 1], [1, 1], [1, 0]]
              uvs: [[0, 0], [0, 1], [1, 1], [1, 0]]
              triangles: [0, 1, 2, 2, 3, 0]
        """;

    private static readonly Color32 Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);

    private readonly TempFolder folder = new();

    public PlayerTests()
    {
        // At 100 pixels to the unit this sprite is one unit square, which the places tested below
        // rely on.
        var white = new Texture2D(100, 100);
        white.Fill(Color32.White);
        folder.Write("app/Resources/white.png", white.EncodeToPng());
        folder.Write("app/Resources/view.asset", "{ type: RenderTexture, size: [64, 64] }");
        folder.Write("app/Scenes/Main.scene", Scene);
        // The unknown component stands on the second line, which the refusal has to name.
        folder.Write("app/Scenes/Broken.scene", "Thing:\n  Teapot:");
    }

    [Fact]
    public void TheWindowShowsDrawOrderAlphaStencilAndARenderTextureAtAnySize()
    {
        // The camera sees two units in height, so at 200 pixels a unit is 100 of them.
        using var player = new PlayerWindow(Arguments("--size 400x200"));

        // No sprite covers this corner, so blue there means that the scene has been drawn.
        var picture = player.WaitToSee(seen => seen[5, 5] == Blue);
        // Front covers 25 to 75 across, inside Back's 0 to 100. Back is nearer to the camera, so
        // green here shows that the sorting order outweighs depth.
        picture.Expect(50, 150, Green);
        picture.Expect(10, 110, Red);
        // An alpha of 0x80 is 128 of 255: red gives 128, and the blue behind keeps 127.
        picture.Expect(150, 150, new Color32(128, 0, 127));
        // Stencil marks 225 to 275 across without drawing a colour. Masked is twice as wide but
        // passes only on the mark, so (210, 110) stays blue.
        picture.Expect(250, 150, Color32.White);
        picture.Expect(210, 110, Blue);
        // Studio sees from -1 to 1 both ways, and Model fills the upper left quarter of that.
        // Monitor shows it from (300, 0) to (400, 100), so magenta above yellow also proves that
        // the texture is not upside down.
        picture.Expect(325, 75, new Color32(255, 0, 255));
        picture.Expect(325, 25, new Color32(255, 255, 0));

        player.Resize(1000, 400);
        // A unit is now 200 pixels and the view five units wide, from -0.5 to 4.5. Front's middle
        // is therefore at (0.5 + 0.5) * 200 = 200 across and 1.5 * 200 = 300 up.
        player.WaitToSee(seen => seen.Width == 1000 && seen[200, 300] == Green && seen[110, 210] == Red);
        Assert.Equal(0, player.Quit());
        Assert.Empty(player.Faults);
    }

    [Fact]
    public void AWindowDestroyedFromOutsideEndsTheGameAsClosingItDoes()
    {
        using var player = new PlayerWindow(Arguments("--size 400x200"));
        player.WaitToSee(seen => seen[5, 5] == Blue);

        player.Destroy();
        Assert.Equal(0, player.WaitForExit());
        Assert.Contains(player.Lines, line => line.Contains("The window was destroyed from outside"));
        // Xlib's default handler prints this and ends the process when a request names a window
        // that is gone.
        Assert.DoesNotContain(player.Lines, line => line.Contains("X Error"));
        Assert.Empty(player.Faults);
    }

    [Fact]
    public void HeadlessNeedsNoDisplayAndEndsAfterItsFrames()
    {
        using var player = new PlayerProcess(Arguments("--headless --phone --frames 5 --set log_level=1"));

        // Nothing asks this player to quit: the frame count alone has to end it.
        Assert.Equal(0, player.WaitForExit());
        Assert.Empty(player.Faults);
    }

    [Theory]
    [InlineData("", "no display; use --headless")]
    [InlineData("--size 640", "--size takes")]
    [InlineData("--frames 0", "--frames takes")]
    [InlineData("--colour", "--colour")]
    [InlineData("--headless --set log_level=high", "log_level")]
    [InlineData("--headless --scene Nowhere", "Nowhere.scene")]
    [InlineData("--headless --scene Broken", "Broken.scene:2")]
    public void WhatCannotBePlayedIsRefusedInOneLine(string options, string expected)
    {
        // The rows with a bad size or frame count lack --headless and still expect their own
        // message, so options must be checked before the display.
        using var player = new PlayerProcess(Arguments(options));

        Assert.InRange(player.WaitForExit(), 1, 2);
        // Single also fails on a second line, such as a stack trace.
        Assert.Contains(expected, Assert.Single(player.Lines));
    }

    [Theory]
    [InlineData("--help", "--frames <N>")]
    [InlineData("-?", "--frames <N>")]
    [InlineData("--version", ".")]
    [InlineData("[suggest] --fr", "--frames")]
    public void HelpVersionAndDirectivesAreAnsweredBeforeAnyGame(string options, string expected)
    {
        // No folder is passed, so an answer cannot depend on finding a game.
        using var player = new PlayerProcess(options.Split(' '));

        Assert.Equal(0, player.WaitForExit());
        Assert.Contains(player.Lines, line => line.Contains(expected));
        Assert.DoesNotContain(player.Lines, line => line.Contains("holds no packed game"));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The data folder lies inside the temporary one, so each case starts without stored
    /// preferences and Dispose removes what it wrote.
    /// </summary>
    private string[] Arguments(string options) =>
        [folder.Root, "--data", folder["data"], .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
}
