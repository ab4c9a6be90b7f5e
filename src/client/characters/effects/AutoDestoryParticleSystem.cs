namespace Praxon;

/// <summary>Destroys its object once the object's particle effect is over.</summary>
[LuaBound]
public sealed class AutoDestoryParticleSystem : Component
{
    private ParticleSystem? ps;

    protected override void OnStart() => ps = GetComponent<ParticleSystem>();

    protected override void OnFixedStep()
    {
        if (ps is { IsDestroyed: false, IsFinished: true }) Destroy(GameObject);
    }
}
