/*
 * Checks that fonts mapped from a file can give up their memory pages and still work, and that a
 * font held in memory is left unmapped. The tests remap an installed typeface, use it, drop the
 * pages and then ask the kernel how much of the mapping is resident. They need Linux, for
 * /proc/self/smaps, and an installed font with Chinese characters.
 */
using System.Globalization;
using Ludo.UI;
using SkiaSharp;

namespace Ludo.Tests;

public sealed class MappedFontTests
{
    private const string Ideographs = "麵包店的一是不了人我在有他這";
    private const StringSplitOptions Blanks = StringSplitOptions.RemoveEmptyEntries;

    [Fact]
    public void AMappedSystemFontLetsItsPagesGoAndDrawsTheSameGlyphsAfterwards()
    {
        var installed = SKFontManager.Default.MatchCharacter('的');
        Assert.NotNull(installed);
        var mapped = MappedFonts.Remap(installed);
        Assert.NotSame(installed, mapped);

        var drawn = Draw(mapped);
        using var file = mapped.OpenStream(out _);
        // Drawing has just read glyph data, so some pages are resident; without that, the zero
        // after the drop would prove nothing.
        var resident = ResidentKilobytes(file.GetMemoryBase());
        MappedFonts.DropPages();
        Assert.Equal((true, 0), (resident > 0, ResidentKilobytes(file.GetMemoryBase())));
        Assert.Equal(drawn, Draw(mapped));
    }

    [Fact]
    public void LookingUpAGlyphLetsTheMappedPagesGoAtTheEndOfTheFrame()
    {
        // A dialogue reads new glyphs for minutes with no sweep between.
        var mapped = MappedFonts.Remap(SKFontManager.Default.MatchCharacter('的')!);
        using var file = mapped.OpenStream(out _);
        var face = new FontFace(mapped);
        // ToList runs the lookups here, before the pages are dropped; a lazy query would read them
        // later.
        var glyphs = Ideographs.Select(ideograph => face.Find(ideograph, bold: false)?.Id).ToList();
        Assert.DoesNotContain(null, glyphs);

        MappedFonts.DropPagesIfRead();
        Assert.Equal(0, ResidentKilobytes(file.GetMemoryBase()));
        Assert.Equal(glyphs, Ideographs.Select(ideograph => face.Find(ideograph, bold: false)?.Id));
    }

    [Fact]
    public void AFontInMemoryIsLeftAsItIs()
    {
        // Its pages would come back as zeros.
        var installed = SKFontManager.Default.MatchCharacter('的')!;
        // The index picks the face inside a font collection, so the copy has to be opened with the
        // same one.
        using var stream = installed.OpenStream(out var index);
        using var copy = SKData.Create(stream);
        var inMemory = SKTypeface.FromData(copy, index)!;
        Assert.Same(inMemory, MappedFonts.Remap(inMemory));
    }

    private static byte[] Draw(SKTypeface typeface)
    {
        using var font = new SKFont(typeface, 40);
        using var bitmap = new SKBitmap(40 * Ideographs.Length, 60);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawText(Ideographs, 0, 45, SKTextAlign.Left, font, paint);
        }
        var pixels = bitmap.Bytes;
        // Guards the comparison of two drawings, which would also succeed if both were blank.
        Assert.Contains(pixels, value => value != 0);
        return pixels;
    }

    /// <summary>Kilobytes in memory of the mapping that holds the address.</summary>
    private static long ResidentKilobytes(nint address)
    {
        var isIt = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping starts with a line such as "7f00-7f80 r--p", whose first word splits into
            // two hexadecimal bounds, the end exclusive. The lines after it describe that mapping
            // until the next such header, so isIt holds over them.
            if (line.Split(' ')[0].Split('-') is [var from, var to])
            {
                var (start, end) = (ulong.Parse(from, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    ulong.Parse(to, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                isIt = start <= (ulong)address && (ulong)address < end;
            }
            else if (isIt && line.StartsWith("Rss:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', Blanks)[1], CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException("Nothing is mapped there.");
    }
}
