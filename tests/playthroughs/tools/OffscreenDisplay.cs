using Praxon.Player;

namespace Praxon.Playthroughs;

/// <summary>The player's renderer on a screen that nobody sees, drawing only the frames that are needed.</summary>
internal sealed class OffscreenDisplay(Window window, int width, int height) : WindowDisplay(window)
{
    private RenderTexture screen = new(width, height);

    public override (int Width, int Height) Size
    {
        get => (screen.Width, screen.Height);
        set => screen = new RenderTexture(value.Width, value.Height);
    }

    /// <summary>
    /// Without it, only frames that draw into a texture are drawn: software OpenGL is slow, and tests step many.
    /// </summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Without it, those are left out too: for a long run that reads no texture back.</summary>
    public bool KeepsTexturesCurrent { get; init; } = true;

    public override void Draw(DrawList list)
    {
        var needed = DrawsEveryFrame;
        foreach (var pass in list.Passes) needed |= KeepsTexturesCurrent && pass.Target != null;
        if (needed) Renderer.Draw(list, Renderer.Textures.SurfaceOf(screen));
    }

    /// <summary>Steps one frame of the world and returns what it shows.</summary>
    public Picture Look(WorldTest world)
    {
        DrawsEveryFrame = true;
        world.Step();
        DrawsEveryFrame = false;
        return Capture();
    }

    public Picture Capture() => new(screen.ReadPixels());
}
