namespace Praxon;

/// <summary>Marks a copy of a template with the pool that it belongs to.</summary>
public sealed class PoolObject : Component
{
    public string poolName = "";

    /// <summary>True while the copy waits in its pool.</summary>
    public bool isPooled;
}
