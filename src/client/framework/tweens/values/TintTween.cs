namespace Kinetra;

/// <summary>A tween that colours every <typeparamref name="TPart"/> of an object, as found at its first use.</summary>
public abstract class TintTween<T, TPart> : kTween<T> where T : struct where TPart : Component
{
    /// <summary>When none, the tween's own object.</summary>
    public GameObject? target;

    public bool includeChildren;

    private TPart[]? mGraphics;

    private protected abstract void Tint(TPart part, T tint);

    private protected void TintAll(T tint)
    {
        foreach (var part in mGraphics ?? FindParts())
            if (!part.IsDestroyed) Tint(part, tint);
    }

    private protected TPart[] FindParts()
    {
        if (!IsAlive(target)) target = GameObject;
        return mGraphics = includeChildren ? target.GetComponentsInChildren<TPart>() : target.GetComponents<TPart>();
    }
}
