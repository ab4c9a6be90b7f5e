namespace Ludo;

/// <summary>
/// A place in a camera's picture: by sorting layer, then by order in the layer, then from far to near.
/// </summary>
/// <param name="Layer">A <see cref="SortingLayer"/> id.</param>
/// <param name="Distance">From the camera, along its line of sight.</param>
public readonly record struct DrawOrder(int Layer, int Order, float Distance) : IComparable<DrawOrder>
{
    /// <summary>In front of all else the camera sees.</summary>
    public static DrawOrder NearPlane => new(int.MaxValue, 0, 0);

    /// <summary>The lesser is drawn first, and so lies behind.</summary>
    public int CompareTo(DrawOrder other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : other.Distance.CompareTo(Distance);
}
