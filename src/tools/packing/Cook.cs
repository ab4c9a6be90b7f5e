/*
 * Reads the sources, draws SVG files as PNG pictures and compiles Lua scripts only to find syntax
 * errors; other content passes through unchanged, as do the scripts. Convert checks the names,
 * converts in parallel, checks the scripts and then throws all collected faults as one exception.
 * Drawn pictures are kept in the cache folder under a hash of their drawing, and those that a
 * successful run did not use are deleted.
 */
using System.Collections.Concurrent;
using Praxon.Lua;
using SkiaSharp;
using Svg.Skia;

namespace Praxon.Tools;

/// <summary>Turns source files into the files that ship: drawings into pictures, checked scripts into bytes.</summary>
/// <param name="cacheFolder">Keeps drawn pictures from one pack to the next.</param>
internal sealed class Cook(string cacheFolder)
{
    /// <summary>
    /// Filled from several threads while pictures are drawn, and not emptied, so an instance is
    /// good for one Convert.
    /// </summary>
    private readonly ConcurrentBag<string> faults = [];
    private readonly ConcurrentBag<string> cached = [];

    /// <summary>Every file's content by its packed path.</summary>
    public Dictionary<string, byte[]> Convert(GameSources sources)
    {
        CheckNames(sources.Paths);
        var files = (
            from path in sources.Paths.AsParallel().AsOrdered()
            let source = sources.Read(path)
            select (Path: path, Bytes: path.EndsWith(".svg") ? Picture(path, source) : source)).ToList();
        // The list above has finished the parallel work, so the single Lua state is used from one
        // thread.
        CheckScripts(files.FindAll(file => file.Path.EndsWith(".lua")));
        // Must come before the dictionary is built, which would fail on two files with the same
        // packed name. The bag has no order of its own, so sorting keeps the report stable.
        PackException.ThrowIfAny([.. faults.Order(StringComparer.Ordinal)]);

        if (Directory.Exists(cacheFolder))
            foreach (var unused in Directory.GetFiles(cacheFolder).Except(cached)) File.Delete(unused);
        return files.ToDictionary(file => ContentPaths.Packed(file.Path), file => file.Bytes);
    }

    private static byte[] Draw(byte[] drawing)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(new MemoryStream(drawing)) ?? throw new InvalidDataException("not an SVG drawing");
        // Rounded up so that no edge is cut off: a drawing of 10.2 by 5 becomes 11 by 5 pixels.
        var size = new SKSizeI((int)MathF.Ceiling(picture.CullRect.Width), (int)MathF.Ceiling(picture.CullRect.Height));
        if (size is not { Width: > 0 and <= Texture.MaxSize, Height: > 0 and <= Texture.MaxSize })
            throw new InvalidDataException($"its width and height must be 1 to {Texture.MaxSize} pixels");

        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private void CheckNames(IReadOnlyList<string> paths)
    {
        // "#" begins a reference's second half; the others would break the line that the table gives a path.
        foreach (var path in paths.Where(path => path.Contains("- Assets/")
            || path.Any(c => c is '#' or ':' or '\\' || char.IsControl(c))))
            faults.Add($"{path}: a path cannot hold \"#\", \":\", \"\\\", \"- Assets/\" or a control character");

        // Case is ignored here, so two paths that differ only in case are a fault too.
        foreach (var twins in paths.GroupBy(ContentPaths.Packed, StringComparer.OrdinalIgnoreCase)
            .Where(group => group.Count() > 1))
            faults.Add($"{twins.First()}: packs to the same name as {twins.Last()}");

        var described = paths.Where(path => !ContentPaths.IsSidecar(path))
            .Select(ContentPaths.WithoutExtension).ToHashSet();
        foreach (var path in paths.Where(path => ContentPaths.IsSidecar(path)
            && !described.Contains(ContentPaths.WithoutExtension(path))))
            faults.Add($"{path}: there is no picture of this name beside it");
    }

    private byte[] Picture(string path, byte[] drawing)
    {
        // The renderer's version is part of the name, so a new renderer draws again even when the
        // drawing is unchanged. Equal drawings share one file.
        var kept = Path.Combine(cacheFolder,
            $"{Utility.MD5.Compute(drawing)}-{typeof(SKSvg).Assembly.GetName().Version}.png");
        // Noted before the lookup, so that a picture found in the cache also survives the cleanup
        // in Convert.
        cached.Add(kept);
        if (File.Exists(kept)) return File.ReadAllBytes(kept);
        // A bad drawing is noted and gives empty bytes, so that the remaining files still get
        // checked; Convert throws before those bytes can be used. A file fault is not caught here
        // and ends the run.
        try
        {
            var png = Draw(drawing);
            SafeFile.Write(kept, png);
            return png;
        }
        catch (Exception failure) when (!SafeFile.IsFileFault(failure))
        {
            // Only XML errors know their line; for others it is 0.
            var line = (failure as System.Xml.XmlException)?.LineNumber ?? 0;
            faults.Add(new ContentException(path, line, failure.Message).Message);
            return [];
        }
    }

    private void CheckScripts(List<(string Path, byte[] Bytes)> scripts)
    {
        if (scripts.Count == 0) return;
        using var lua = new LuaState(new MuteHost());
        foreach (var (path, source) in scripts)
        {
            // Compiled without a name, which Lua would cut short in its message.
            if (lua.SyntaxError(source, chunkName: "") is { } error)
                faults.Add(path + (error.StartsWith(':') ? "" : ": ") + error);
        }
    }

    /// <summary>For a state that only compiles.</summary>
    private sealed class MuteHost : ILuaHost
    {
        public void Print(string line) { }

        public void ReportError(string message) { }

        public bool IsDestroyed(object target) => false;
    }
}
