using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludo;

public sealed partial class Texture2D
{
    /// <summary>
    /// The picture in a PNG or JPEG file, or null when the bytes are neither. Any thread may call it.
    /// </summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> file)
    {
        var texture = new Texture2D(1, 1) { Mipmaps = true };
        return texture.LoadImage(file) ? texture : null;
    }

    /// <summary>
    /// As <see cref="Decode(ReadOnlySpan{byte})"/>, for a picture that is only drawn: it is not readable, and keeps
    /// the file, far smaller than the pixels, to bring them back from when they are kept for reading.
    /// </summary>
    public static Texture2D? DecodeToDraw(byte[] file) => DecodeToDraw(file, null);

    /// <summary>
    /// As <see cref="DecodeToDraw(byte[])"/>, for a file of a store: the texture reads it again from there rather than
    /// keep it.
    /// </summary>
    internal static Texture2D? DecodeToDraw(byte[] file, AssetFile? origin) => Decoding<Texture2D?>(file, null, codec =>
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var pixels = new NativePixels(width * height);
        if (!Read(codec, pixels.Span))
        {
            pixels.Dispose();
            return null;
        }
        var texture = new Texture2D(width, height, pixels) { Mipmaps = true, IsReadable = false };
        (texture.file, texture.origin) = (origin == null ? file : null, origin);
        return texture;
    });

    /// <summary>
    /// Takes size and pixels from a PNG or JPEG file. Bytes that are neither leave the texture as it was.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> file) => Decoding(file, false, codec =>
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var decoded = GC.AllocateUninitializedArray<Color32>(width * height);
        if (!Read(codec, decoded)) return false;
        SetSize(width, height);
        TakeWhole(decoded, null);
        return true;
    });

    public unsafe byte[] EncodeToPng()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var topDown = Pixels.ToArray();
        FlipRows(topDown, Width);
        fixed (Color32* start = topDown)
        {
            using var picture = new SKPixmap(Layout(Width, Height), (nint)start);
            using var file = picture.Encode(SKPngEncoderOptions.Default);
            return file?.ToArray() ?? throw new InvalidOperationException("The PNG encoder failed.");
        }
    }

    /// <summary>The pixels of the file again, in memory that goes back as soon as they are let go.</summary>
    private static NativePixels? DecodeNative(byte[] file, int width, int height) =>
        Decoding<NativePixels?>(file, null, codec =>
        {
            if ((codec.Info.Width, codec.Info.Height) != (width, height)) return null;
            var pixels = new NativePixels(width * height);
            if (Read(codec, pixels.Span)) return pixels;
            pixels.Dispose();
            return null;
        });

    /// <summary>
    /// Decodes a PNG or JPEG file where it lies, held in place meanwhile. A decoder's own copy of the file held it
    /// twice, for each of the fifteen or so pictures that a page decodes at once.
    /// </summary>
    /// <param name="neither">What an empty file or one of any other kind gives.</param>
    private static unsafe T Decoding<T>(ReadOnlySpan<byte> file, T neither, Func<SKCodec, T> read)
    {
        if (file.IsEmpty) return neither;
        fixed (byte* start = file)
        {
            using var data = SKData.Create((nint)start, file.Length);
            using var codec = Open(data);
            return codec == null ? neither : read(codec);
        }
    }

    private static SKCodec? Open(SKData data)
    {
        var codec = SKCodec.Create(data);
        if (codec is { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            && IsValidSize(codec.Info.Width, codec.Info.Height))
            return codec;
        codec?.Dispose();
        return null;
    }

    private static unsafe bool Read(SKCodec codec, Span<Color32> into)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        fixed (Color32* start = into)
        {
            if (codec.GetPixels(Layout(width, height), (nint)start) != SKCodecResult.Success) return false;
        }
        FlipRows(into, width);
        return true;
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipRows(Span<Color32> picture, int width)
    {
        // Turning the whole picture round and each row back needs no spare row, and both steps are vectorised.
        var words = MemoryMarshal.Cast<Color32, uint>(picture);
        words.Reverse();
        for (var start = 0; start < words.Length; start += width) words.Slice(start, width).Reverse();
    }
}
