namespace Ludo;

/// <summary>One number of the scene that an animator drives, and what the layers make of it in this frame.</summary>
internal sealed class Channel(LudoObject target, MemberAccess access)
{
    private float sum;
    private float weight;
    private float? settled;

    public LudoObject Target => target;

    /// <summary>The value that the animator found.</summary>
    public float Rest { get; } = access.Get(target);

    /// <summary>The value when the last transition began.</summary>
    public float Held { get; private set; }

    public void Hold()
    {
        if (!target.IsDestroyed) Held = access.Get(target);
    }

    /// <summary>Takes one clip's share in the layer that is being worked out.</summary>
    public void Add(float value, float share) => (sum, weight) = (sum + value * share, weight + share);

    /// <summary>
    /// Ends a layer: the share that its clips left goes to the layers below, or else to the fallback.
    /// </summary>
    public void Settle(float fallback)
    {
        settled = sum + (1 - weight) * (settled ?? fallback);
        sum = weight = 0;
    }

    /// <summary>Writes what the layers settled on, if they touched this channel.</summary>
    public void Commit()
    {
        if (settled is not { } value) return;
        settled = null;
        Write(value);
    }

    public void Write(float value)
    {
        if (!target.IsDestroyed) access.Set(target, value);
    }
}
