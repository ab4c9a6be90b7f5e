/*
 * Builds an atlas in this texture from several pictures. Pack settles a place for each picture
 * before it writes anything, then clears the texture and copies each picture, averaging pixels
 * where it had to shrink. The places it returns follow the order of the pictures.
 */
namespace Ludo;

public sealed partial class Texture2D
{
    private const float ShrinkStep = 0.9f;

    /// <summary>
    /// Clears this texture and copies the pictures into it, <paramref name="padding"/> pixels apart. When they do not
    /// fit, all are shrunk alike until they do.
    /// </summary>
    /// <returns>Where each picture went, in texture coordinates.</returns>
    public Rect[] Pack(Texture2D[] pictures, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        // Throws for a picture without pixels while this texture is still untouched; the averaging
        // later reads pixels unchecked.
        foreach (var picture in pictures) picture.Readable();
        var places = FindPlaces(pictures, padding);
        Fill(default);
        foreach (var (picture, place) in pictures.Zip(places))
        {
            if (place.Area == picture.Bounds.Area) CopyFrom(picture, picture.Bounds, place.X, place.Y);
            else CopyShrunk(picture, place);
        }
        return [.. places.Select(place => UvOf(place))];
    }

    private PixelRect[] FindPlaces(Texture2D[] pictures, int padding)
    {
        for (var scale = 1f; ; scale *= ShrinkStep)
        {
            PixelRect[] blocks =
                [.. pictures.Select(each => new PixelRect(0, 0, Scaled(each.Width), Scaled(each.Height)))];
            if (RectanglePacker.TryPlace(blocks, Width, Height, padding)) return blocks;
            // Edges stop shrinking at one pixel, so once every block is a single pixel another
            // round would change nothing.
            if (blocks.All(block => block.Area == 1))
                throw new ArgumentException($"{pictures.Length} pictures cannot fit {Width} x {Height} pixels.");

            int Scaled(int length) => Math.Max(1, (int)(length * scale));
        }
    }

    private void CopyShrunk(Texture2D picture, PixelRect place)
    {
        var target = BeginWrite(place);
        for (var y = 0; y < place.Height; y++)
        {
            var row = target.Row(y);
            var (bottom, height) = Covered(y, place.Height, picture.Height);
            for (var x = 0; x < row.Length; x++)
            {
                var (left, width) = Covered(x, place.Width, picture.Width);
                row[x] = picture.Average(new PixelRect(left, bottom, width, height));
            }
        }

        // Rounds the start down and the end up, so no source pixel is skipped and neighbours may
        // share one: 5 pixels shrunk to 4 are read as 0-1, 1-2, 2-3 and 3-4.
        static (int First, int Count) Covered(int pixel, int shrunk, int whole) =>
            (pixel * whole / shrunk, ((pixel + 1) * whole + shrunk - 1) / shrunk - pixel * whole / shrunk);
    }

    /// <summary>Weighted by alpha, or the colour of transparent pixels would darken every edge.</summary>
    private Color32 Average(PixelRect area)
    {
        var sum = Color.Clear;
        for (var y = 0; y < area.Height; y++)
            foreach (Color pixel in ReadRow(area, y)) sum += pixel.WithAlpha(1) * pixel.A;
        // An opaque red pixel beside a clear one gives red at half alpha; a block without alpha
        // would divide by zero.
        return sum.A > 0 ? (sum * (1 / sum.A)).WithAlpha(sum.A / area.Area) : default;
    }
}
