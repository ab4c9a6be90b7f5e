namespace Ludo.UI;

/// <summary>
/// One pass over a text's glyphs: the letters themselves, or their outline or shadow. Lengths are in text units.
/// </summary>
internal readonly record struct TextLayer(Color32 Color, float Spread = 0, Vector2 Offset = default);

/// <summary>
/// Turns a block of text into quads that lay each pixel of the atlas on exactly one pixel of the screen.
/// </summary>
/// <param name="scale">Screen pixels to a text unit.</param>
/// <param name="clip">Glyphs are cut off at its edges.</param>
internal struct TextMesher(TextBlock block, GlyphAtlas atlas, float scale, Rect? clip)
{
    /// <summary>In pixels. Larger text is magnified instead: a few such glyphs would fill an atlas.</summary>
    private const float LargestGlyph = 256;

    /// <summary>
    /// In pixels. Narrower glyphs look unevenly spaced unless they are placed to a fraction of a pixel.
    /// </summary>
    private const float FinelyPlacedBelow = 24;

    private const int StepsInPixel = 4;

    /// <summary>Some glyph found no room in the atlas and was left out.</summary>
    public bool HasOverflowed { get; private set; }

    /// <summary>Four vertices for every cell; one that shows nothing has no triangles.</summary>
    public void AddCharacters(Mesh mesh, Color32 color)
    {
        foreach (ref readonly var line in block.Lines)
        {
            var start = block.PenOf(line);
            foreach (ref readonly var cell in block.CellsOf(line))
            {
                var pen = start with { X = start.X + cell.X };
                var shade = cell.Style.Color is { } tagged ? tagged * (Color32.White with { A = color.A }) : color;
                if (TryAddGlyph(mesh, cell, pen, new TextLayer(shade))) continue;
                var size = cell.Kind == CellKind.Quad ? new Vector2(cell.Advance, cell.Style.Size) : default;
                AddCorners(mesh, new Rect(pen, size), shade);
            }
        }
    }

    public void AddLayer(Mesh mesh, TextLayer layer)
    {
        foreach (ref readonly var line in block.Lines)
        {
            var start = block.PenOf(line);
            foreach (ref readonly var cell in block.CellsOf(line))
            {
                var fade = Color32.White with { A = cell.Style.Color?.A ?? byte.MaxValue };
                TryAddGlyph(mesh, cell, start with { X = start.X + cell.X }, layer with { Color = layer.Color * fade });
            }
        }
    }

    private static void AddCorners(Mesh mesh, Rect area, Color32 color) => mesh.Add(
    [
        new(new Vector2(area.X, area.YMax), color, default), new(area.Max, color, default),
        new(new Vector2(area.XMax, area.Y), color, default), new(area.Min, color, default),
    ], []);

    private static float InSteps(float pixels) => MathF.Round(pixels * StepsInPixel) / StepsInPixel;

    private bool TryAddGlyph(Mesh mesh, in Cell cell, Vector2 pen, in TextLayer layer)
    {
        if (cell.Glyph == null) return false;
        var density = Math.Min(scale, LargestGlyph / Math.Max(cell.Style.Size, layer.Spread * 4));
        var x = cell.Advance * density < FinelyPlacedBelow ? InSteps(pen.X * density) : MathF.Round(pen.X * density);
        var image = new GlyphImage(
            cell.Glyph, InSteps(cell.Style.Size * density), (cell.Style.Font & FontStyle.Italic) != 0,
            Shift: x - MathF.Floor(x), InSteps(layer.Spread * density));

        if (!atlas.TryGet(image, out var entry)) HasOverflowed = true;
        if (entry.Block.IsEmpty) return false;

        Rect pixels = entry.Block;
        var origin = new Vector2(MathF.Floor(x), MathF.Round(pen.Y * density)) + Vector2.Round(layer.Offset * density);
        var area = new Rect((origin + pixels.Min) / density, pixels.Size / density);
        return TryAddClipped(mesh, area, layer.Color, entry.Uv);
    }

    private readonly bool TryAddClipped(Mesh mesh, Rect area, Color32 color, Rect uv)
    {
        if (clip is { } window)
        {
            if (window.Intersection(area) is not { } kept) return false;
            var toUv = uv.Size / area.Size;
            (area, uv) = (kept, new Rect(uv.Min + (kept.Min - area.Min) * toUv, kept.Size * toUv));
        }
        mesh.AddQuad(area, color, uv);
        return true;
    }
}
