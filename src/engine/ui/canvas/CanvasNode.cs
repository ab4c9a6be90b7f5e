namespace Ludo.UI;

/// <summary>What one object means to the canvas that walks over it, found in one pass over its components.</summary>
internal readonly struct CanvasNode
{
    public CanvasNode(Transform transform, Canvas walker)
    {
        if (!transform.GameObject.ActiveSelf) return;
        foreach (var component in transform.GameObject.ComponentList)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic) Graphic ??= graphic;
            else if (component is CanvasGroup group) Group = group;
            else if (component is Canvas nested && nested != walker && (nested.OverrideSorting || !nested.Enabled))
                return;
        }
        Belongs = true;
    }

    /// <summary>False when the object and all below it are hidden, or are another canvas's to draw.</summary>
    public bool Belongs { get; }

    public Graphic? Graphic { get; }

    public CanvasGroup? Group { get; }
}
