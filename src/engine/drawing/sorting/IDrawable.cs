namespace Ludo;

/// <summary>
/// Something that cameras sort and draw while it is on the <see cref="Stage"/>: a renderer, a canvas, a video.
/// </summary>
public interface IDrawable
{
    /// <summary>The group inside which it is sorted, if any.</summary>
    SortingGroup? Group => null;

    /// <summary>Its place in the camera's picture, or null when that camera does not see it.</summary>
    DrawOrder? OrderFor(Camera camera);

    /// <summary>Adds its meshes in world space, back to front.</summary>
    void Draw(DrawList list, Camera camera);
}
