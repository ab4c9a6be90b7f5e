namespace Ludo.Puppets;

/// <summary>A component that works on the puppet beside it.</summary>
[Requires(typeof(Puppet))]
public abstract class PuppetComponent : Component
{
    private protected Puppet Puppet => field ??= GameObject.GetOrAddComponent<Puppet>();
}
