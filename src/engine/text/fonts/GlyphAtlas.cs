namespace Ludo.UI;

/// <summary>Where a glyph's pixels lie: about the pen, and in the atlas.</summary>
internal readonly record struct AtlasEntry(PixelRect Block, Rect Uv);

/// <summary>
/// A texture that glyphs are packed into as texts ask for them. A full atlas is never rewritten: a fresh one takes
/// over, and the old one lasts while a text is still drawn from it. So filling up spoils no finished mesh.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int FirstEdge = 1024;
    private const int UsualEdge = 2048;
    private const int LongestEdge = 4096;
    private const int ShelfStep = 4;

    private static GlyphAtlas? current;

    private readonly GlyphPainter painter;
    private readonly Dictionary<GlyphImage, AtlasEntry> entries = [];

    /// <summary>For each height, what is left of the newest shelf of that height.</summary>
    private readonly Dictionary<int, PixelRect> shelves = [];

    private int usedHeight;
    private int users;

    /// <param name="painter">Used by this atlas alone, so that another thread may have an atlas of its own.</param>
    internal GlyphAtlas(int edge, GlyphPainter painter)
    {
        this.painter = painter;
        // Only drawn: once on the graphics device, a new glyph's pixels wait in memory just until their upload. It
        // starts clear and needs no fill, since the device keeps its alpha alone and samples it as white; a fill would
        // write 4 MB in the first frame that draws text. Its clear pixels lie outside the managed heap, where they go
        // back at that first upload instead of holding 4 MB or more there until a full collection.
        var clear = new NativePixels(edge * edge, clear: true);
        Texture = new Texture2D(edge, edge, clear) { Name = "Glyphs", IsReadable = false, IsAlphaOnly = true };
    }

    public static GlyphAtlas Current => current ??= new(FirstEdge, GlyphPainter.Shared);

    public Texture2D Texture { get; }

    /// <summary>Starts a fresh atlas in place of the full one; false when no larger one is to be had.</summary>
    /// <param name="larger">One text filled the last atlas all by itself.</param>
    public static bool Renew(bool larger)
    {
        var full = Current;
        if (larger && full.Texture.Width >= LongestEdge) return false;
        current = new(larger ? full.Texture.Width * 2 : UsualEdge, GlyphPainter.Shared);
        full.DropIfUnused();
        return true;
    }

    public void AddUser() => users++;

    public void RemoveUser()
    {
        users--;
        DropIfUnused();
    }

    /// <summary>Rasterises the image unless it is here already; false when there is no room for it.</summary>
    public bool TryGet(in GlyphImage image, out AtlasEntry entry)
    {
        if (entries.TryGetValue(image, out entry)) return true;
        if (painter.Measure(image) is { IsEmpty: false } block)
        {
            if (Reserve(block.Width, block.Height) is not { } place) return false;
            Texture.SetPixels(place, painter.Paint(image, block), topDown: true);
            entry = new(block, Texture.UvOf(place));
        }
        entries[image] = entry;
        return true;
    }

    private PixelRect? Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(shelfHeight, out var free) || free.Width < width)
        {
            if (usedHeight + shelfHeight > Texture.Height || width > Texture.Width) return null;
            free = new PixelRect(0, usedHeight, Texture.Width, shelfHeight);
            usedHeight += shelfHeight;
        }
        shelves[shelfHeight] = free with { X = free.X + width, Width = free.Width - width };
        return free with { Width = width, Height = height };
    }

    private void DropIfUnused()
    {
        if (users == 0 && this != current) LudoObject.Destroy(Texture);
    }
}
