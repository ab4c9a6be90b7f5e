using SkiaSharp;

namespace Ludo.UI;

/// <summary>Finds, among the machine's fonts, one that has a character.</summary>
internal sealed class SystemFonts
{
    private const int CommonIdeograph = '的';

    private static readonly string[] Languages = ["zh-Hant", "zh-TW"];
    private static readonly string[] Families =
        ["Noto Sans CJK TC", "Noto Sans TC", "PingFang TC", "Microsoft JhengHei"];
    private static readonly Lazy<SystemFonts> installed = new(() => new(SearchInstalled));

    private readonly Func<int, bool, SKTypeface?> search;
    private readonly List<FontFace> regularFaces = [];
    private readonly List<FontFace> boldFaces = [];

    // Opening a Chinese face takes some milliseconds, which the first frame to show Chinese, or bold Chinese, paid; any
    // thread may open them ahead. The lists of faces are the main thread's own.
    private readonly Lazy<FontFace?> regularChinese, boldChinese;
    private bool hasWarnedOfNoChinese;

    /// <param name="search">Asks the machine, given the character and whether bold is wanted. It is slow.</param>
    public SystemFonts(Func<int, bool, SKTypeface?> search) : this(search, sharing: null) { }

    private SystemFonts(Func<int, bool, SKTypeface?> search, SystemFonts? sharing)
    {
        this.search = search;
        (regularChinese, boldChinese) =
            (new(() => OpenChinese(bold: false, sharing)), new(() => OpenChinese(bold: true, sharing)));
    }

    public static SystemFonts Installed => installed.Value;

    /// <summary>
    /// A set of its own, for a thread that must leave the installed one alone. It measures with faces of its own over
    /// the installed Chinese typefaces, since each typeface that is opened holds its tables, about a megabyte for a
    /// Chinese one, and keeps its sizes in the drawing library's cache for as long as the process runs.
    /// </summary>
    public static SystemFonts Own() => new(SearchInstalled, Installed);

    /// <summary>Has the system read its list of fonts, and opens the installed Chinese faces. Any thread.</summary>
    public static void Rehearse() => Installed.OpenChineseFaces();

    /// <summary>Opens the Chinese faces now, unless another thread does. Any thread may call it.</summary>
    public void OpenChineseFaces() => _ = (regularChinese.Value, boldChinese.Value);

    public Glyph? Find(int codePoint, bool bold)
    {
        var faces = bold ? boldFaces : regularFaces;
        // The Chinese face of the weight goes first, whichever weight is asked for first: Latin letters and punctuation
        // then match it, rather than a further face of the same family in another language's forms.
        if (faces.Count == 0) AddChineseFace(faces, bold);
        foreach (var face in faces)
            if (face.Find(codePoint, bold) is { } glyph) return glyph;

        if (search(codePoint, bold) is not { } typeface) return null;
        var further = new FontFace(typeface);
        var found = further.Find(codePoint, bold);
        if (found != null) faces.Add(further);
        return found;
    }

    private FontFace? OpenChinese(bool bold, SystemFonts? sharing)
    {
        if (sharing != null)
            return (bold ? sharing.boldChinese : sharing.regularChinese).Value is { } shared
                ? new FontFace(shared.Typeface)
                : null;
        return search(CommonIdeograph, bold) is { } typeface ? new FontFace(MappedFonts.Remap(typeface)) : null;
    }

    private void AddChineseFace(List<FontFace> faces, bool bold)
    {
        if ((bold ? boldChinese : regularChinese).Value is { } face) faces.Add(face);
        else if (!hasWarnedOfNoChinese)
        {
            Debug.LogWarning("This machine has no Chinese font, so Chinese text shows as boxes. " +
                "Install Noto Sans CJK (on Debian and Ubuntu, the package fonts-noto-cjk).");
            hasWarnedOfNoChinese = true;
        }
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
