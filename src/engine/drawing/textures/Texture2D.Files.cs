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
    /// Takes size and pixels from a PNG or JPEG file. Bytes that are neither leave the texture as it was.
    /// </summary>
    public unsafe bool LoadImage(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty) return false;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }) return false;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (!IsValidSize(width, height)) return false;

        var decoded = GC.AllocateUninitializedArray<Color32>(width * height);
        fixed (Color32* start = decoded)
        {
            if (codec.GetPixels(Layout(width, height), (nint)start) != SKCodecResult.Success) return false;
        }
        FlipRows(decoded, width);
        SetSize(width, height);
        (pixels, changed) = (decoded, Bounds);
        return true;
    }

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
