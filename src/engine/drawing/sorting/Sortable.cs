namespace Ludo;

/// <summary>
/// A component that is on the <see cref="Stage"/> while it is enabled. A subclass's hooks call the base's.
/// </summary>
public abstract class Sortable : Component, IDrawable
{
    public int SortingLayerId { get; set; }

    [Saved]
    public string SortingLayerName
    {
        get => SortingLayer.IdToName(SortingLayerId);
        set => SortingLayerId = SortingLayer.Resolve(value);
    }

    /// <summary>Within a layer, the greater lies in front; between equals, the one nearer the camera.</summary>
    [Saved] public int SortingOrder { get; set; }

    SortingGroup? IDrawable.Group => SortingGroup.Around(this is SortingGroup ? Transform.Parent : Transform);

    DrawOrder? IDrawable.OrderFor(Camera camera) =>
        IsSeenBy(camera) ? new DrawOrder(SortingLayerId, SortingOrder, camera.DistanceTo(Transform.Position)) : null;

    void IDrawable.Draw(DrawList list, Camera camera) => Draw(list, camera);

    protected virtual bool IsSeenBy(Camera camera) => camera.Sees(GameObject);

    /// <inheritdoc cref="IDrawable.Draw"/>
    protected abstract void Draw(DrawList list, Camera camera);

    protected override void OnEnable() => Stage.Add(this);

    protected override void OnDisable() => Stage.Remove(this);
}
