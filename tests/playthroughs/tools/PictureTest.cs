using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>
/// A world on the manual clock, drawn by the player's OpenGL renderer. It needs a display, such as xvfb-run's.
/// </summary>
public class PictureTest : WorldTest
{
    private readonly Window window = new(Game.Title, (1, 1), hidden: true);
    private readonly OffscreenDisplay display;

    public PictureTest() : this(1136, 640) { }

    protected PictureTest(int width, int height) => Host.Display = display = new OffscreenDisplay(window, width, height);

    /// <summary>How many textures the graphics device holds, the screen included.</summary>
    public int TexturesOnDevice => display.Renderer.Textures.Count;

    public void ResizeScreen(int width, int height) => display.Size = (width, height);

    /// <summary>Steps one frame and returns what it shows.</summary>
    public Picture Look() => display.Look(this);

    public override void Dispose()
    {
        using (window) base.Dispose();
    }
}
