namespace Ludo;

/// <summary>
/// Places rectangles in a larger one: the tallest first, each as low and then as far left as it can lie.
/// </summary>
internal static class RectanglePacker
{
    /// <summary>Gives each block its position; false when one finds no room.</summary>
    public static bool TryPlace(PixelRect[] blocks, int width, int height, int padding)
    {
        // Each block carries its padding above and to its right, where it may hang over the edge.
        var skyline = new int[width + padding];
        foreach (var (i, block) in blocks.Index().OrderByDescending(each => each.Item.Height))
        {
            var span = block.Width + padding;
            if (LowestPlace(skyline, span) is not var (x, y) || y + block.Height > height) return false;
            blocks[i] = block with { X = x, Y = y };
            skyline.AsSpan(x, span).Fill(y + block.Height + padding);
        }
        return true;
    }

    private static (int X, int Y)? LowestPlace(int[] skyline, int span)
    {
        (int X, int Y)? best = null;
        for (var x = 0; x + span <= skyline.Length; x++)
        {
            if (x > 0 && skyline[x] == skyline[x - 1]) continue;
            var y = skyline.Skip(x).Take(span).Max();
            if (best == null || y < best.Value.Y) best = (x, y);
        }
        return best;
    }
}
