using System.Threading.Tasks;

namespace Ludo;

// A picture that nothing shows for a while can leave memory and the device whole, and come back on a worker.
public sealed partial class Texture2D
{
    /// <summary>Set by <see cref="Rest"/>: no pixels and no device copy, until a worker brings them back.</summary>
    private bool isResting;

    /// <summary>While a worker decodes the file, to end the rest or to bring every pixel back.</summary>
    private bool isWaking;

    /// <summary>Set once its file failed to bring every pixel back, so that it is not decoded again each frame.</summary>
    private bool isLeftHalved;

    /// <summary>Whether it has let both its pixels and the device's copy go until it is drawn again.</summary>
    public bool IsResting => isResting && !IsDestroyed;

    /// <summary>
    /// For a large picture that nothing will show for a while, such as a closed loading screen's: lets its pixels and
    /// the device's copy go, since its file brings them back. Drawn again, it is decoded on a worker and shows clear
    /// until then, some frames, so that the frame that shows it again does not decode it. A picture that is readable,
    /// kept, written since it was read, without its file, or drawn in this frame or the last does not rest.
    /// </summary>
    /// <returns>Whether it rests.</returns>
    public bool Rest()
    {
        var isIdle = !IsDestroyed && !IsReadable && holds == 0 && patches == null && HasFile;
        var isShown = DrawnInFrame >= 0 && DrawnInFrame >= Time.FrameCount - 1;
        if (!isIdle || isShown) return false;
        LetGo();
        DropDeviceCopy();
        (changed, isResting) = (default, true);
        return true;
    }

    /// <summary>
    /// For the graphics device, which draws a resting picture clear: starts the decode that ends its rest in a later
    /// frame, on the main thread. A file that is gone or damaged by then ends the rest without pixels, and the next
    /// draw reports it.
    /// </summary>
    public void Wake()
    {
        if (IsResting && !isWaking) DecodeOnWorker(Woken);
    }

    /// <summary>
    /// For the graphics device, whose copy is halved and which now draws the picture larger: decodes its file on a
    /// worker, so that every pixel is handed over again in a later frame, the halved copy being drawn until then.
    /// </summary>
    public void BringBackPixels()
    {
        if (!HasPixels && !isWaking && !isLeftHalved && HasFile) DecodeOnWorker(Brought);
    }

    private void DecodeOnWorker(Action<NativePixels?> then)
    {
        isWaking = true;
        var (width, height, kept, from) = (Width, Height, file, origin);
        Task.Run(() => (kept ?? ReadFileAgain(from)) is { } bytes ? DecodeNative(bytes, width, height) : null)
            .ContinueWith(
                done => MainThread.Post(() => then(done.IsCompletedSuccessfully ? done.Result : null)),
                TaskScheduler.Default);
    }

    private void Woken(NativePixels? pixels)
    {
        if (IsResting && pixels != null) (decoded, changed) = (pixels, Bounds);
        else pixels?.Dispose();
        (isResting, isWaking) = (false, false);
    }

    // Written, destroyed or read back in the meantime, it needs these no longer.
    private void Brought(NativePixels? pixels)
    {
        var wanted = !HasPixels && !IsDestroyed && !isResting && HasFile;
        if (wanted && pixels != null) (decoded, changed) = (pixels, Bounds);
        else pixels?.Dispose();
        isWaking = false;
        if (!wanted || pixels != null) return;
        isLeftHalved = true;
        Debug.LogError($"The picture \"{Name}\" cannot be read from its file again, and stays at half its size.");
    }
}
