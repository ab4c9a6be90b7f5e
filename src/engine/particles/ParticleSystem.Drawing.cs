/*
 * Turns the particles in flight into one mesh, rebuilt at every draw. A camera arrives through the
 * override, with the current material and no tint, while ParticleGraphic calls the internal Draw
 * with the canvas's own. Both use the same quads, placed by the object's transform.
 */
namespace Ludo;

public sealed partial class ParticleSystem
{
    private readonly Mesh quads = new();

    /// <summary>Null for plain squares.</summary>
    [Saved] public Sprite? Sprite { get; set; }

    /// <summary>Multiplies a particle's size, from its birth at 0 to its end at 1.</summary>
    [Saved] public AnimationCurve? SizeOverLife { get; set; }

    /// <summary>The same for its alpha.</summary>
    [Saved] public AnimationCurve? AlphaOverLife { get; set; }

    internal void Draw(DrawList list, Material material, Color tint)
    {
        quads.Clear();
        foreach (var particle in particles) AddQuad(particle);
        list.Add(quads, Transform.LocalToWorld, material, Sprite?.Texture, tint);
    }

    protected override void Draw(DrawList list, Camera camera) => Draw(list, CurrentMaterial, Color.White);

    /// <summary>
    /// A ParticleGraphic on the object draws the particles in the canvas, so cameras must skip them
    /// or they would appear twice.
    /// </summary>
    protected override bool IsSeenBy(Camera camera) =>
        particles.Count > 0 && base.IsSeenBy(camera) && GetComponent<UI.ParticleGraphic>() == null;

    private void AddQuad(in Particle particle)
    {
        // Lifetime is above zero from birth, and Move removes whatever reaches it, so this stays
        // below 1.
        var life = particle.Age / particle.Lifetime;
        var color = particle.Color.WithAlpha(particle.Color.A * (AlphaOverLife?.Evaluate(life) ?? 1));
        var right = Towards(particle.Rotation) * (particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) / 2);
        // Size is the full width and right is half of it. At size 2, unrotated, right is (1, 0),
        // and a 200 by 100 sprite makes up (0, 0.5).
        var up = new Vector2(-right.Y, right.X) * (Sprite?.Rect.Height / Sprite?.Rect.Width ?? 1);
        var (centre, uv) = (particle.Position, Sprite?.Uv ?? Rect.Unit);
        quads.AddQuad(
            new Vertex(centre - right + up, color, new Vector2(uv.X, uv.YMax)),
            new Vertex(centre + right + up, color, uv.Max),
            new Vertex(centre + right - up, color, new Vector2(uv.XMax, uv.Y)),
            new Vertex(centre - right - up, color, uv.Min));
    }
}
