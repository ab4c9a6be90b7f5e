/*
 * Measures how far the object has moved sideways since the last frame, in the drawing's pixels,
 * and passes that with the parameters to each pendulum.
 */
namespace Ludo.Puppets;

/// <summary>Swings the rig's pendulums, after all else has moved. Enabling it starts them from rest.</summary>
public sealed class PuppetPhysics : PuppetDriver
{
    private Pendulum[] pendulums = [];
    private float? lastX;

    internal override int Turn => 1;

    internal override void Drive(PuppetParameter[] parameters)
    {
        var (x, scale) = (Transform.Position.X, Transform.WorldScale.X);
        // A first frame has no earlier x and so carries nothing; a scale of zero would divide by
        // zero.
        var carried = scale == 0 ? 0 : (x - (lastX ?? x)) / scale * (Puppet.Rig?.PixelsPerUnit ?? 0);
        lastX = x;
        foreach (var pendulum in pendulums) pendulum.Swing(parameters, carried, Time.DeltaTime);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        pendulums = [.. (Puppet.Rig?.Pendulums ?? []).Select(plan => new Pendulum(plan))];
        lastX = null;
    }
}
