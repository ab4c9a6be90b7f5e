namespace Ludo;

/// <summary>The base of everything the engine can copy and destroy: scene objects, components and assets.</summary>
public abstract class LudoObject
{
    public virtual string Name { get; set; } = "";

    /// <summary>A destroyed object stays a valid reference and says so here.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Frees what the object holds. Runs once.</summary>
    protected virtual void Release() { }
}
