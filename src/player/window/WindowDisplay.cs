namespace Praxon.Player;

/// <summary>Shows the engine's pictures in a window.</summary>
internal class WindowDisplay(Window window, ProgramCache? cache = null) : IDisplay
{
    private bool hasShown;

    public GlRenderer Renderer { get; } = new(window.Gl, cache);

    /// <summary>Changes only between frames, so that a frame is laid out and drawn for one size.</summary>
    public virtual (int Width, int Height) Size { get; set; } = window.PixelSize;

    public float Dpi => Screen.StandardDpi * window.DisplayScale;

    public virtual void Draw(DrawList list)
    {
        // Each picture would only fail again until the game has quit.
        if (window.IsLost) return;
        // The launch shows its first frame sooner; the pictures' smaller copies follow with the next.
        Renderer.Textures.PostponesMipmaps = !hasShown;
        hasShown = true;
        Renderer.Draw(list, new GlSurface(0, Size.Width, Size.Height));
        window.Present();
    }

    public void ReadPixels(RenderTexture source, Span<Color32> pixels)
    {
        Renderer.ReadPixels(Renderer.Textures.SurfaceOf(source), pixels);
        Premultiplied.Undo(pixels);
    }
}
