using SkiaSharp;

namespace Ludo.UI;

/// <summary>Finds, among the machine's fonts, one that has a character.</summary>
/// <param name="search">Asks the machine, given the character and whether bold is wanted. It is slow.</param>
internal sealed class SystemFonts(Func<int, bool, SKTypeface?> search)
{
    private const int CommonIdeograph = '的';

    private static readonly string[] Languages = ["zh-Hant", "zh-TW"];
    private static readonly string[] Families =
        ["Noto Sans CJK TC", "Noto Sans TC", "PingFang TC", "Microsoft JhengHei"];
    private static readonly Lazy<SystemFonts> installed = new(() => new(SearchInstalled));

    private readonly List<FontFace> regularFaces = [];
    private readonly List<FontFace> boldFaces = [];
    private bool hasLookedForChinese;

    public static SystemFonts Installed => installed.Value;

    /// <summary>A set of its own, for a thread that must leave the installed one alone.</summary>
    public static SystemFonts Own() => new(SearchInstalled);

    /// <summary>Has the system read its list of fonts. Any thread may call it.</summary>
    public static void Rehearse() => SearchInstalled(CommonIdeograph, bold: false);

    public Glyph? Find(int codePoint, bool bold)
    {
        var faces = bold ? boldFaces : regularFaces;
        // The Chinese face goes first, whatever is asked for first: Latin letters and punctuation then match it.
        if (faces.Count == 0 && (bold || !hasLookedForChinese)) AddChineseFace(faces, bold);
        foreach (var face in faces)
            if (face.Find(codePoint, bold) is { } glyph) return glyph;

        if (search(codePoint, bold) is not { } typeface) return null;
        var further = new FontFace(typeface);
        var found = further.Find(codePoint, bold);
        if (found != null) faces.Add(further);
        return found;
    }

    private void AddChineseFace(List<FontFace> faces, bool bold)
    {
        if (search(CommonIdeograph, bold) is { } typeface) faces.Add(new FontFace(MappedFonts.Remap(typeface)));
        else if (!hasLookedForChinese)
            Debug.LogWarning("This machine has no Chinese font, so Chinese text shows as boxes. " +
                "Install Noto Sans CJK (on Debian and Ubuntu, the package fonts-noto-cjk).");
        hasLookedForChinese = true;
    }

    private static SKTypeface? SearchInstalled(int codePoint, bool bold)
    {
        var (manager, style) = (SKFontManager.Default, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        if (codePoint == CommonIdeograph)
            foreach (var family in Families)
                if (manager.MatchFamily(family, style) is { } preferred && preferred.FamilyName == family)
                    return preferred;
        return manager.MatchCharacter("sans-serif", style, Languages, codePoint);
    }
}
