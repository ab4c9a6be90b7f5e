namespace Ludo;

public enum BlendMode : byte { Normal, Additive, Multiply, Screen }

[Flags]
public enum ColorChannels : byte { None = 0, Red = 1, Green = 2, Blue = 4, Alpha = 8, All = 15 }

/// <summary>How a mesh is drawn. Draws whose materials differ in colour alone still share a batch.</summary>
public sealed class Material : LudoObject
{
    public const string ColorProperty = "_Color";

    private static Material? plain;

    public Material() { }

    public Material(Material source)
    {
        Name = source.Name;
        MainTexture = source.MainTexture;
        Color = source.Color;
        Blend = source.Blend;
        Stencil = source.Stencil;
        ColorMask = source.ColorMask;
        AlphaClip = source.AlphaClip;
        Mask = source.Mask;
    }

    /// <summary>White, blended normally. It is shared: copy it to change it.</summary>
    public static Material Default =>
        plain is { IsDestroyed: false } ? plain : plain = new Material { Name = "Sprites/Default" };

    /// <summary>Used when the thing drawn brings no texture of its own.</summary>
    [Saved] public Texture? MainTexture { get; set; }

    /// <summary>Multiplies every vertex colour.</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    [Saved] public BlendMode Blend { get; set; }

    [Saved] public StencilState Stencil { get; set; }

    /// <summary>The channels of the target that may change.</summary>
    [Saved] public ColorChannels ColorMask { get; set; } = ColorChannels.All;

    /// <summary>Leaves out transparent pixels altogether, so that they do not mark the stencil.</summary>
    [Saved] public bool AlphaClip { get; set; }

    public TextureMask? Mask { get; set; }

    public bool HasProperty(string name) => name == ColorProperty;

    public Color GetColor(string name) => HasProperty(name) ? Color : throw UnknownProperty(name);

    public void SetColor(string name, Color color) => Color = HasProperty(name) ? color : throw UnknownProperty(name);

    private static ArgumentException UnknownProperty(string name) =>
        new($"A material has no colour property \"{name}\".");
}
