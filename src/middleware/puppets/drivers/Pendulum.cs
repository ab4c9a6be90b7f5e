namespace Ludo.Puppets;

/// <summary>One puppet's own swing of a <see cref="PendulumPlan"/>. Angles are clockwise from straight down.</summary>
internal sealed class Pendulum(PendulumPlan plan)
{
    private const float LongestStep = 1 / 240f;

    // In lengths of the string a second. A puppet that is put elsewhere in one frame gets a nudge, not a whirl.
    private const float FastestPush = 3;

    private float angle;
    private float spin;
    private float? lastTop;
    private float lastSpeed;

    /// <param name="carried">By how many pixels the whole puppet has moved to the right.</param>
    public void Swing(PuppetParameter[] parameters, float carried, float seconds)
    {
        if (seconds > 0)
        {
            var top = Sum(plan.Push, parameters);
            var speed = Math.Clamp(
                (top - (lastTop ?? top) + carried) / plan.Length / seconds, -FastestPush, FastestPush);
            Advance((speed - lastSpeed) / seconds, seconds);
            (lastTop, lastSpeed) = (top, speed);
        }
        parameters[plan.Output].Shown += float.RadiansToDegrees(angle) - Sum(plan.Tilt, parameters);
    }

    private static float Sum((int Parameter, float Weight)[] inputs, PuppetParameter[] parameters)
    {
        var sum = 0f;
        foreach (var (index, weight) in inputs) sum += parameters[index].Shown * weight;
        return sum;
    }

    private void Advance(float acceleration, float seconds)
    {
        var steps = (int)MathF.Ceiling(seconds / LongestStep);
        var (step, rate) = (seconds / steps, MathF.Tau / plan.Period);
        for (var i = 0; i < steps; i++)
        {
            var (sin, cos) = MathF.SinCos(angle);
            spin = (spin + (acceleration * cos - rate * rate * sin) * step) / (1 + 2 * plan.Damping * rate * step);
            angle += spin * step;
        }
    }
}
