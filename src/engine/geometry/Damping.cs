namespace Ludo;

/// <summary>A critically damped spring: the quickest approach to a target that does not swing about it.</summary>
public static class Damping
{
    /// <summary>Where the value is after <paramref name="deltaTime"/>.</summary>
    /// <param name="smoothTime">Roughly the seconds that the approach takes.</param>
    public static float Smooth(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // The spring's exact solution, so that a long frame is as good as many short ones.
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var gap = current - target;
        var drift = velocity + stiffness * gap;
        var decay = MathF.Exp(-stiffness * deltaTime);
        velocity = (velocity - stiffness * drift * deltaTime) * decay;
        return target + (gap + drift * deltaTime) * decay;
    }
}
