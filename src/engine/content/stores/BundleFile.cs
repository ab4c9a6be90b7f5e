using System.IO.Compression;
using System.Text;

namespace Ludo;

/// <summary>
/// The format of a bundle: a zip file of content files, with one more entry that holds the bundle's name.
/// </summary>
public sealed class BundleFile
{
    private const string NameEntry = ".bundle";

    /// <summary>How many times smaller than its content deflated data can be, at most.</summary>
    private const long MostDeflated = 1032;

    private static readonly DateTimeOffset AnyFixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Lock reading = new();
    private readonly Dictionary<string, ZipArchiveEntry> entries;

    private BundleFile(ZipArchive archive)
    {
        entries = archive.Entries.ToDictionary(entry => entry.FullName);
        Name = Encoding.UTF8.GetString(Read(NameEntry));
    }

    internal string Name { get; }

    internal IEnumerable<string> Paths => entries.Keys.Where(path => path != NameEntry);

    /// <summary>The same name and files always give the same bytes.</summary>
    public static byte[] Write(string name, IReadOnlyDictionary<string, byte[]> files)
    {
        var output = new MemoryStream();
        using (var archive = new ZipArchive(output, ZipArchiveMode.Create))
        {
            Add(archive, NameEntry, Encoding.UTF8.GetBytes(name));
            foreach (var path in files.Keys.Order(StringComparer.Ordinal)) Add(archive, path, files[path]);
        }
        return output.ToArray();
    }

    internal static BundleFile? Open(byte[]? bytes)
    {
        try
        {
            return bytes == null ? null : new(new ZipArchive(new MemoryStream(bytes, writable: false)));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Damaged bytes come out of the zip reader as many kinds of exception, and all mean the same here.
            return null;
        }
    }

    internal byte[] Read(string path)
    {
        lock (reading)
        {
            // Read into an array of the entry's size, which a growing stream would leave a trail of larger and larger
            // copies behind to reach. A size that no compressed data of this length can give is damage.
            var entry = entries[path];
            if (entry.Length > Math.Min(Array.MaxLength, entry.CompressedLength * MostDeflated + 1))
                throw new InvalidDataException("The bundle is damaged.");
            using var source = entry.Open();
            var content = GC.AllocateUninitializedArray<byte>((int)entry.Length);
            return source.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) == content.Length
                && source.ReadByte() < 0
                ? content : throw new InvalidDataException("The bundle is damaged.");
        }
    }

    private static void Add(ZipArchive archive, string path, byte[] bytes)
    {
        var isCompressed = Path.GetExtension(path) is ".png" or ".jpg" or ".jpeg" or ".ogg" or ".mp4";
        var entry = archive.CreateEntry(path, isCompressed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
        entry.LastWriteTime = AnyFixedDate;
        using var target = entry.Open();
        target.Write(bytes);
    }
}
