/*
 * Applies the layer and order set in its fields to a renderer when the object wakes, and lets
 * other code change them later. The setters write straight to the renderer and leave the fields as
 * they were. An invalid layer is logged and the renderer keeps the one it has.
 */
namespace Praxon;

/// <summary>Sets a renderer's sorting layer and order.</summary>
public sealed class SortingLayerOverride : Component
{
    public int sortingLayerID;
    public int sortingOrder;

    /// <summary>Has no effect; scenes set it.</summary>
    public bool includeChildren;

    /// <summary>The object's own when not set.</summary>
    public Renderer? render;

    public void SetSortingLayer(int id)
    {
        if (!IsAlive(render)) return;
        if (SortingLayer.IsValid(id)) render.SortingLayerId = id;
        else Debug.LogError(FormattableString.Invariant($"Invalid sorting layer id {id}"));
    }

    /// <summary>
    /// A null or empty name is skipped without a log entry, unlike an unknown one.
    /// </summary>
    public void SetSortingLayer(string? name)
    {
        if (!IsAlive(render) || string.IsNullOrEmpty(name)) return;
        if (SortingLayer.NameToId(name) is var id && SortingLayer.IsValid(id)) render.SortingLayerId = id;
        else Debug.LogError("Invalid sorting layer name " + name);
    }

    public void SetSortingOrder(int order) => render?.SortingOrder = order;

    protected override void OnWake()
    {
        render ??= GetComponent<Renderer>();
        SetSortingLayer(sortingLayerID);
        SetSortingOrder(sortingOrder);
    }
}
