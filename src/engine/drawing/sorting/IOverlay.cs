namespace Ludo;

/// <summary>Something drawn over the pictures of all cameras while it is on the <see cref="Stage"/>.</summary>
public interface IOverlay
{
    /// <summary>The greater lies in front.</summary>
    int SortingOrder { get; }

    /// <summary>Adds its meshes in screen pixels, back to front.</summary>
    void Draw(DrawList list);
}
