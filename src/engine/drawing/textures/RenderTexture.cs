namespace Ludo;

/// <summary>
/// A texture that is drawn into, with a stencil of its own. Its pixels live on the graphics device only.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height), IContentValue<RenderTexture>
{
    static RenderTexture IContentValue<RenderTexture>.Read(ContentNode node, ContentReader reader)
    {
        var size = reader.Read<Vector2>(node.Allow("size").Required("size"));
        return new RenderTexture((int)size.X, (int)size.Y);
    }

    /// <summary>A new texture holding what was last drawn here.</summary>
    public Texture2D ReadPixels()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var pixels = new Color32[Width * Height];
        Screen.Display.ReadPixels(this, pixels);
        var copy = new Texture2D(Width, Height);
        copy.SetPixels(copy.Bounds, pixels);
        return copy;
    }
}
