using System.Runtime.InteropServices;

namespace Ludo;

// A pair of numbers is a range, from which each new particle draws its own value.
public sealed partial class ParticleSystem
{
    private readonly List<Particle> particles = [];

    [Saved] public int MaxParticles { get; set; } = 500;

    /// <summary>The width and height of the ellipse in which particles are born.</summary>
    [Saved] public Vector2 Area { get; set; }

    [Saved] public Vector2 Lifetime { get; set; } = Vector2.One;

    [Saved] public Vector2 Size { get; set; } = Vector2.One;

    [Saved] public Vector2 Speed { get; set; }

    /// <summary>Degrees, anticlockwise from the x axis.</summary>
    [Saved] public Vector2 Direction { get; set; } = new(0, 360);

    /// <summary>Degrees a second.</summary>
    [Saved] public Vector2 Spin { get; set; }

    /// <summary>Each particle takes one of these; white when there are none.</summary>
    [Saved] public Color[] Colors { get; set; } = [];

    [Saved] public Vector2 Gravity { get; set; }

    /// <summary>How fast particles lose their speed: at 1, about two thirds of it in a second.</summary>
    [Saved] public float Drag { get; set; }

    public int ParticleCount => particles.Count;

    /// <summary>Adds particles at once, as many as <see cref="MaxParticles"/> leaves room for.</summary>
    public void Emit(int count)
    {
        for (; count > 0 && particles.Count < MaxParticles; count--) particles.Add(NewParticle());
    }

    public void Clear() => particles.Clear();

    private static float Within(Vector2 range) => float.Lerp(range.X, range.Y, Random.Shared.NextSingle());

    private static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private Particle NewParticle() => new()
    {
        // The root spreads them evenly over the area, where they would crowd its centre.
        Position = Towards(Within(new(0, 360))) * MathF.Sqrt(Random.Shared.NextSingle()) * Area / 2,
        Velocity = Towards(Within(Direction)) * Within(Speed),
        Color = Colors.Length > 0 ? Colors[Random.Shared.Next(Colors.Length)] : Color.White,
        Size = Within(Size),
        Spin = Within(Spin),
        Lifetime = Math.Max(Within(Lifetime), float.Epsilon),
    };

    private void Move(float seconds)
    {
        var speedKept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * speedKept + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }
}
