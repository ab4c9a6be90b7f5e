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
        var goal = Goal();
        direction.X = Ludo.Damping.Smooth(direction.X, goal.X, ref velocity.X, Damping, Time.DeltaTime);
        direction.Y = Ludo.Damping.Smooth(direction.Y, goal.Y, ref velocity.Y, Damping, Time.DeltaTime);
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
        var offset = (Target.Transform.LocalPosition - (IsAlive(Center) ? Center : Transform).LocalPosition)
            .AsVector2();
        return offset == Vector2.Zero ? offset : offset / Math.Max(offset.Length(), Reach);
    }
}
