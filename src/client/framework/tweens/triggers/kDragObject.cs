using Ludo.UI;

namespace Kinetra;

/// <summary>Lets a panel be dragged about, a local unit for each pixel.</summary>
public sealed class kDragObject : Component, IDragHandler
{
    /// <summary>When none, this object's own.</summary>
    public RectTransform? target;

    public void OnDrag(PointerEventData eventData)
    {
        target ??= Transform as RectTransform;
        target?.LocalPosition += new Vector3(eventData.Delta, 0);
    }
}
