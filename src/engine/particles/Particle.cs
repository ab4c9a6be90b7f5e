namespace Ludo;

/// <summary>One particle in flight, in its system's own space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Color Color;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;
}
