namespace Ludo;

/// <summary>A texture that is drawn into, with a stencil of its own. Its pixels live on the graphics device only.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
