using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludo.UI;

/// <summary>
/// The large system fonts, read through mappings of their files that the engine can see. Each glyph that is read maps
/// the 64 KB of the file around it into the process, and a Chinese font's glyphs lie all over some 20 MB of it: over a
/// game those pages came to 15 MB. Dropping them at a sweep costs no more than reading them from the system's cache
/// again, a glyph at a time, when they are drawn next.
/// </summary>
internal static partial class MappedFonts
{
    private const int DontNeed = 4;

    private static readonly Lock regions = new();
    private static readonly List<Region> mapped = [];

    // Set after every lookup and rasterisation, from any thread, and cleared before the drop that follows: pages read
    // while a drop is under way are either dropped by it or left for the next one.
    private static volatile bool isRead;

    /// <summary>
    /// The same font over a mapping whose pages can be dropped; the font itself where its file is not mapped whole,
    /// read-only and privately, or on systems other than Linux.
    /// </summary>
    public static SKTypeface Remap(SKTypeface typeface)
    {
        if (!OperatingSystem.IsLinux() || typeface.OpenStream(out var index) is not { } stream) return typeface;
        var region = new Region(stream.GetMemoryBase(), stream.Length);
        if (region.Start == 0 || !IsPrivateFilePages(region))
        {
            stream.Dispose();
            return typeface;
        }
        lock (regions) mapped.Add(region);
        // Forgotten before the stream unmaps the file, so that no drop can meet memory mapped there later.
        var data = SKData.Create(region.Start, region.Length, (_, _) =>
        {
            lock (regions) mapped.Remove(region);
            stream.Dispose();
        });
        return SKTypeface.FromData(data, index) ?? typeface;
    }

    /// <summary>Says that a font has been read, whose pages the next <see cref="DropPagesIfRead"/> lets go.</summary>
    public static void NoteRead() => isRead = true;

    /// <summary>
    /// For the end of a frame: lets the pages go if glyphs were looked up or drawn since the last drop. A dialogue
    /// reads new glyphs for minutes with no sweep between, and their pages would pile up all that while.
    /// </summary>
    public static void DropPagesIfRead()
    {
        if (isRead) DropPages();
    }

    /// <summary>
    /// Lets the pages of the mapped fonts go; they come back from the file as glyphs are read. Any thread may call it.
    /// </summary>
    public static void DropPages()
    {
        isRead = false;
        lock (regions)
            foreach (var region in mapped)
                _ = madvise(region.Start, (nuint)region.Length, DontNeed);
    }

    /// <summary>
    /// Dropped pages of an anonymous or written mapping would come back as zeros, so only a read-only private mapping
    /// of a file, which gives its pages back unchanged, qualifies.
    /// </summary>
    private static bool IsPrivateFilePages(Region region)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || fields[0].Split('-') is not [var from, var to]) continue;
                var (start, end) = (ulong.Parse(from, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    ulong.Parse(to, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                if ((ulong)region.Start < start || (ulong)region.Start >= end) continue;
                return (ulong)region.Start + (ulong)region.Length <= end && fields[1] == "r--p"
                    && fields[4] != "0" && fields[5].StartsWith('/');
            }
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception) || exception is FormatException)
        {
            // Unreadable: the font is left as it is.
        }
        return false;
    }

    [LibraryImport("libc.so.6")]
    private static partial int madvise(nint address, nuint length, int advice);

    private sealed record Region(nint Start, int Length);
}
