namespace Ludo.Puppets;

/// <summary>
/// Turns the parameters that have a "look" toward a target. The local positions of target and centre are compared as
/// they stand, so a target can be kept on the puppet and still be given points of the scene.
/// </summary>
public sealed class PuppetLookController : PuppetDriver
{
    private Vector2 direction;
    private Vector2 velocity;

    [Saved] public GameObject? Target { get; set; }

    /// <summary>A target here is straight ahead. Without one, the puppet's own transform.</summary>
    [Saved] public Transform? Center { get; set; }

    /// <summary>How far from the centre a target turns the puppet all the way.</summary>
    [Saved] public float Reach { get; set; } = 3;

    /// <summary>About how many seconds the puppet lags behind its target.</summary>
    [Saved] public float Damping { get; set; } = 0.13f;

    internal override void Drive(PuppetParameter[] parameters)
    {
        Approach(Goal(), Time.DeltaTime);
        foreach (var parameter in parameters) parameter.Shown += Vector2.Dot(parameter.Plan.Look, direction);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        direction = velocity = Vector2.Zero;
    }

    private Vector2 Goal()
    {
        if (!IsAlive(Target)) return Vector2.Zero;
        var offset = (Target.Transform.LocalPosition - (IsAlive(Center) ? Center : Transform).LocalPosition).AsVector2();
        return offset == Vector2.Zero ? offset : offset / Math.Max(offset.Length(), Reach);
    }

    /// <summary>A critically damped spring, solved exactly, so that it moves alike at any frame rate.</summary>
    private void Approach(Vector2 goal, float seconds)
    {
        var stiffness = 2 / Math.Max(Damping, 1e-3f);
        var (away, decay) = (direction - goal, MathF.Exp(-stiffness * seconds));
        var drift = (velocity + away * stiffness) * seconds;
        direction = goal + (away + drift) * decay;
        velocity = (velocity - drift * stiffness) * decay;
    }
}
