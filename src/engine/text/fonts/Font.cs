using SkiaSharp;

namespace Ludo.UI;

[Flags]
public enum FontStyle : byte { Normal = 0, Bold = 1, Italic = 2, BoldAndItalic = Bold | Italic }

/// <summary>
/// The shapes that text is set in. What a font lacks comes from the machine's fonts, or else shows as a box.
/// </summary>
public sealed class Font : LudoObject
{
    private static Font? standard;

    private readonly Dictionary<(int CodePoint, bool Bold), Glyph> glyphs = [];
    private readonly FontFace? own;
    private readonly SystemFonts fallback;

    internal Font(FontFace? own, SystemFonts fallback) => (this.own, this.fallback) = (own, fallback);

    /// <summary>The machine's sans-serif font for Traditional Chinese.</summary>
    public static Font Default =>
        IsAlive(standard) ? standard : standard = new(null, SystemFonts.Installed) { Name = "Default" };

    /// <summary>The font in a TrueType or OpenType file, or null when the bytes are neither.</summary>
    public static Font? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty) return null;
        using var data = SKData.CreateCopy(file);
        return SKTypeface.FromData(data) is { } typeface ? new(new FontFace(typeface), SystemFonts.Installed) : null;
    }

    internal Glyph GlyphOf(int codePoint, bool bold)
    {
        if (glyphs.TryGetValue((codePoint, bold), out var known)) return known;
        return glyphs[(codePoint, bold)] = own?.Find(codePoint, bold) ?? fallback.Find(codePoint, bold) ?? Glyph.Box;
    }
}
