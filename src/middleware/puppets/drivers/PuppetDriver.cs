namespace Ludo.Puppets;

/// <summary>
/// While enabled, changes what a puppet shows without touching what motions have set. A subclass's hooks call the
/// base's.
/// </summary>
public abstract class PuppetDriver : PuppetComponent
{
    /// <summary>The greater comes later, and so sees what the others did.</summary>
    internal virtual int Turn => 0;

    internal abstract void Drive(PuppetParameter[] parameters);

    protected override void OnEnable() => Puppet.Add(this);

    protected override void OnDisable() => Puppet.Remove(this);
}
