namespace Ludo.UI;

/// <summary>One shape of one face, at no particular size.</summary>
/// <param name="advance">How far the pen moves, as a fraction of the font size.</param>
/// <param name="embolden">Bold was asked for and the face is not, so the shape is thickened.</param>
internal sealed class Glyph(FontFace? face, ushort id, float advance, bool embolden)
{
    /// <summary>Stands for a character that no font has. We draw it ourselves, so it needs no font either.</summary>
    public static Glyph Box { get; } = new(null, 0, 0.7f, false);

    public FontFace? Face { get; } = face;

    public ushort Id { get; } = id;

    public float Advance { get; } = advance;

    public bool Embolden { get; } = embolden;
}
