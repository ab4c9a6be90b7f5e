/*
 * Converts between render textures, textures, sprites and Base64 text for callers that test for
 * null instead of catching exceptions. The conversions run through Attempt, which holds the only
 * error handling. Where two are chained, a failed first step reaches the second as null, so one
 * fault is logged twice. SaveFile stands apart and passes its arguments straight to FileManager.
 */
namespace Praxon;

/// <summary>Turns pictures into Base64 text and back. A failure is logged and gives null.</summary>
[LuaBound]
public sealed class OrviaTransfer
{
    public static Texture2D? RenderTextureToTexture2D(RenderTexture? texture, int targetWidth, int targetHeight) =>
        Attempt(texture, source =>
        {
            var whole = source.ReadPixels();
            // Pixels that already have the wanted size are returned as read, without resampling.
            return (whole.Width, whole.Height) == (targetWidth, targetHeight)
                ? whole
                : Resampled(whole, targetWidth, targetHeight);
        });

    /// <summary>The texture as a PNG file.</summary>
    public static string? Texture2dToBase64(Texture2D? texture) =>
        Attempt(texture, source =>
        {
            // A picture that was only drawn reads its pixels back from its file.
            using var kept = source.KeepPixels();
            return Convert.ToBase64String(source.EncodeToPng());
        });

    public static string? RenderTextureToBase64(RenderTexture? texture, int targetWidth, int targetHeight) =>
        Texture2dToBase64(RenderTextureToTexture2D(texture, targetWidth, targetHeight));

    /// <summary>The picture in a PNG or JPEG file.</summary>
    public static Texture2D? Base64ToTexture2D(string? base64String) => Attempt(base64String, text =>
    {
        var texture = new Texture2D(1, 1);
        // Malformed Base64 throws by itself, but LoadImage reports bad data by returning false;
        // the throw brings that case to the same log and null.
        return texture.LoadImage(Convert.FromBase64String(text))
            ? texture
            : throw new InvalidDataException("The data holds no PNG or JPEG image.");
    });

    public static Sprite? Base64ToSprite(string? base64String) =>
        Attempt(Base64ToTexture2D(base64String), texture => new Sprite(texture));

    public static bool SaveFile(string? data, string? path) => FileManager.SaveFile(data, path);

    private static Texture2D Resampled(Texture2D source, int width, int height)
    {
        var target = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                target.SetPixel(x, y, source.GetPixelBilinear((float)x / width, (float)y / height));
        }
        return target;
    }

    private static TResult? Attempt<TSource, TResult>(TSource? source, Func<TSource, TResult> convert)
        where TSource : class
        where TResult : class
    {
        try
        {
            // Checked inside the try, so a null source is logged and gives null like any other
            // failure.
            ArgumentNullException.ThrowIfNull(source);
            return convert(source);
        }
        catch (Exception failure)
        {
            OrviaLog.print("Ulbar", "格式轉換發生錯誤發生錯誤" + failure);
            return null;
        }
    }
}
