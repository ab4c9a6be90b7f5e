using System.Buffers;

namespace Ludo;

/// <summary>A block of pixels for the graphics device, its rows <paramref name="stride"/> pixels apart.</summary>
public delegate void PixelBlockHandler(PixelRect area, ReadOnlySpan<Color32> rows, int stride);

public sealed partial class Texture2D
{
    /// <summary>Writes made after the pixels were let go, each waiting in a pooled array for the device.</summary>
    private List<(PixelRect Area, Color32[] Pixels)>? patches;

    /// <summary>The encoded picture that the pixels came from, while nothing has written over them since.</summary>
    private byte[]? file;

    /// <summary>Instead of <see cref="file"/>, the store that it is read again from while the store is open.</summary>
    private AssetFile? origin;

    /// <summary>What <see cref="KeepsAlpha"/> keeps once the pixels are let go.</summary>
    private KeptAlpha? alpha;

    private int holds;

    /// <summary>Sweeps of unused assets in a row that found the pixels decoded but not yet on the device.</summary>
    private int sweepsUndrawn;

    /// <summary>
    /// Whether the pixels stay in memory beside the graphics device's copy. Without it they are let go once the
    /// device has them, and reading them back is an error. Making a texture readable again brings its pixels back
    /// from its picture's file.
    /// </summary>
    /// <exception cref="InvalidOperationException">Made readable when the pixels are gone for good.</exception>
    public bool IsReadable
    {
        get;
        set
        {
            if (value) Restore();
            field = value;
            if (!value) LetGoIfUploaded();
        }
    } = true;

    /// <summary>
    /// Keeps the alpha of the pixels when they are let go, so that a hit test can still ask where the picture is
    /// solid: at most a quarter of their size, and for a picture that is mostly clear or solid far less.
    /// </summary>
    public bool KeepsAlpha { get; set; }

    /// <summary>Whether the pixels are in memory, so that they can be read.</summary>
    public bool HasPixels => pixels != null || decoded != null;

    /// <summary>Bytes that the texture holds in memory.</summary>
    internal long HeldBytes =>
        4L * ((pixels?.Length ?? 0) + (decoded?.Length ?? 0) + (patches?.Sum(patch => (long)patch.Pixels.Length) ?? 0))
        + (file?.Length ?? 0) + (alpha?.Bytes ?? 0);

    /// <summary>Of those, the bytes outside the managed heap: pixels decoded straight from a file.</summary>
    internal long NativeBytes => 4L * (decoded?.Length ?? 0);

    /// <summary>The pixels in memory; empty once let go.</summary>
    private Span<Color32> Held => decoded != null ? decoded.Span : pixels;

    /// <summary>
    /// Keeps the pixels in memory for reading until the result is disposed. Pixels that were let go come back
    /// from the picture's file.
    /// </summary>
    /// <exception cref="InvalidOperationException">The pixels are gone for good: written over after they were let
    /// go, or never from a file.</exception>
    public PixelHold KeepPixels()
    {
        Restore();
        holds++;
        return new(this);
    }

    /// <summary>The alpha at a texture coordinate, from 0 to 1, blended from the four nearest pixels.</summary>
    /// <exception cref="InvalidOperationException">Neither the pixels nor their alpha are kept.</exception>
    public float GetAlphaBilinear(float u, float v)
    {
        if (!HasPixels && alpha == null)
        {
            // Brought back once, and the alpha kept from then on.
            Restore();
            KeepsAlpha = true;
            LetGoIfUploaded();
        }
        var (x, y) = (u * Width - 0.5f, v * Height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return float.Lerp(AlongRow(bottom), AlongRow(bottom + 1), y - bottom);

        float AlongRow(int row) => float.Lerp(AlphaAt(left, row), AlphaAt(left + 1, row), x - left);
    }

    /// <summary>
    /// For the graphics device: hands over the blocks written since the last call, or every pixel when its copy is
    /// <paramref name="whole"/>, then lets the pixels go unless the texture is readable or kept.
    /// </summary>
    /// <returns>Whether anything was handed over.</returns>
    public bool HandOver(PixelBlockHandler take, bool whole = false)
    {
        if (IsDestroyed) return false;
        if (whole && !TryRestore())
            Debug.LogError($"The texture \"{Name}\" has let its pixels go, and a new graphics device shows it empty.");

        var any = false;
        if (HasPixels && (whole ? Bounds : changed) is { IsEmpty: false } area)
        {
            take(area, Held[(area.Y * Width + area.X)..], Width);
            any = true;
        }
        // Not "patches ?? []", which would make a new empty list each frame.
        if (patches != null)
        {
            foreach (var (block, rows) in patches)
            {
                take(block, rows, block.Width);
                alpha?.Write(block, rows);
                any = true;
            }
            ReturnPatches();
        }
        changed = default;
        if (!IsReadable && holds == 0) LetGo();
        return any;
    }

    /// <summary>
    /// At a sweep of unused assets: a picture decoded ahead that no device has taken since the sweep before lets its
    /// pixels go, since its file brings them back when it is drawn after all. One sweep is spared, so that the
    /// pictures decoded for the scene being opened stay ready for its first frame.
    /// </summary>
    internal void LetGoUndrawn()
    {
        var waits = !IsDestroyed && DeviceCopy == null && !IsReadable && holds == 0 && HasFile && HasPixels;
        sweepsUndrawn = waits ? sweepsUndrawn + 1 : 0;
        if (sweepsUndrawn > 1) LetGo();
    }

    /// <summary>
    /// Whether the graphics device may hold the picture at half its size, with its smaller copies: it has those and
    /// colour, nothing waits to be written, and its file brings every pixel back once it is drawn larger.
    /// </summary>
    public bool CanBeHalved => Mipmaps && !IsAlphaOnly && !IsDestroyed && patches == null && HasFile;

    // A picture decoded while its bundle closed missed the files handed out then, and keeps its pixels instead.
    private bool HasFile => file != null || origin is { Store.IsOpen: true };

    /// <summary>Holds the file itself from now on, since where it would be read again from is going away.</summary>
    internal void KeepFile()
    {
        if (origin == null || IsDestroyed) return;
        (file, origin) = (ReadFileAgain(origin), null);
    }

    /// <summary>Where a write goes: into the pixels, or into a patch that waits for the device while they are gone.</summary>
    private WriteTarget BeginWrite(PixelRect area)
    {
        // Written over, it can no longer come back from its file alone; nor whole from a device that holds it halved.
        if (isResting || IsHalvedOnDevice) TryRestore();
        (file, origin) = (null, null);
        if (HasPixels)
        {
            changed = changed.Union(area);
            return new(Held, area.Y * Width + area.X, Width, area.Width);
        }
        var patch = ArrayPool<Color32>.Shared.Rent(area.Area);
        (patches ??= []).Add((area, patch));
        return new(patch, 0, area.Width, area.Width);
    }

    /// <summary>Every pixel anew, from memory that the texture may keep.</summary>
    private void TakeWhole(Color32[]? array, NativePixels? native)
    {
        ReturnPatches();
        if (decoded != native) decoded?.Dispose();
        (pixels, decoded, changed, file, origin, alpha, isResting) = (array, native, Bounds, null, null, null, false);
    }

    private Span<Color32> Readable()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        return HasPixels ? Held : throw new InvalidOperationException(
            $"The texture \"{Name}\" is not readable: its pixels were let go once the graphics device had them. "
            + "Mark it readable, or keep its pixels while reading them.");
    }

    private void Restore()
    {
        if (!TryRestore())
            throw new InvalidOperationException(
                $"The pixels of the texture \"{Name}\" were let go and cannot be brought back: "
                + (file != null || origin != null
                    ? "its file is damaged or gone."
                    : "they were written after that, or never came from a file."));
    }

    private bool TryRestore()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (HasPixels) return true;
        // The same picture that the device already has, if it has one: nothing is sent again.
        decoded = (file ?? ReadFileAgain(origin)) is { } bytes ? DecodeNative(bytes, Width, Height) : null;
        if (isResting && decoded != null) (changed, isResting) = (Bounds, false);
        return decoded != null;
    }

    private static byte[]? ReadFileAgain(AssetFile? origin)
    {
        try
        {
            return origin?.Store.Read(origin.Path);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception) || exception is InvalidDataException)
        {
            // Gone, or a bundle that has been damaged since: the restore reports it.
            return null;
        }
    }

    private void LetGoIfUploaded()
    {
        if (!IsReadable && holds == 0 && DeviceCopy != null && changed.IsEmpty && patches == null) LetGo();
    }

    private void LetGo()
    {
        if (!HasPixels) return;
        if (KeepsAlpha && alpha == null) alpha = new KeptAlpha(Held, Width, Height);
        decoded?.Dispose();
        (pixels, decoded) = (null, null);
    }

    private void ReturnPatches()
    {
        if (patches == null) return;
        foreach (var (_, rows) in patches) ArrayPool<Color32>.Shared.Return(rows);
        patches = null;
    }

    private float AlphaAt(int x, int y)
    {
        var (column, row) = (Wrapped(x, Width), Wrapped(y, Height));
        return (HasPixels ? Held[row * Width + column].A : alpha!.At(column, row)) / 255f;
    }

    private void EndHold()
    {
        holds--;
        LetGoIfUploaded();
    }

    private readonly ref struct WriteTarget(Span<Color32> pixels, int start, int stride, int width)
    {
        private readonly Span<Color32> pixels = pixels;

        public Span<Color32> Row(int y) => pixels.Slice(start + y * stride, width);
    }

    /// <summary>Keeps a texture's pixels in memory while it lives.</summary>
    public sealed class PixelHold : IDisposable
    {
        private Texture2D? texture;

        internal PixelHold(Texture2D texture) => this.texture = texture;

        public void Dispose()
        {
            texture?.EndHold();
            texture = null;
        }
    }
}
