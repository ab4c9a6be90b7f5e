namespace Ludo;

/// <summary>
/// One playing's way through a long clip: a small window of decoded frames that follows the playing. Going back,
/// for a loop or a seek, decodes again from the start. What a damaged file no longer gives is silence.
/// </summary>
internal sealed class ClipStream(AudioClip clip, SoundReader reader) : IDisposable
{
    /// <summary>About a fifth of a second at the usual rates.</summary>
    public const int WindowFrames = 8192;

    // Kept when the window moves on: the mix blends each frame with the next, and the lip-sync looks back.
    private const int KeptFrames = 1024;

    // The clip's first frames, kept apart from the window: a loop blends its last frame with its first, and going back
    // for that one frame would drop the window, to decode the whole clip again for the last frame's next blend.
    private const int HeadFrames = 64;

    private readonly float[] window = new float[WindowFrames * reader.Channels];
    private readonly float[] head = new float[HeadFrames * reader.Channels];
    private readonly int channels = reader.Channels;
    private int first;
    private int count;
    private int headCount;
    private bool isDamaged;
    private bool isBroken;

    /// <summary>Taken by the mixing thread while it reads, and by others that look at what it read.</summary>
    public Lock Reading { get; } = new();

    public static long Bytes(int channels) => sizeof(float) * (long)WindowFrames * channels;

    /// <summary>A frame of the clip, decoding up to it when it lies outside the window.</summary>
    public Vector2 Read(int frame) => Holds(frame) || Fetch(frame) ? Held(frame) : Vector2.Zero;

    /// <summary>A frame that the window or the clip's head still holds, or silence; decodes nothing.</summary>
    public Vector2 Peek(int frame) => Holds(frame) ? Held(frame) : Vector2.Zero;

    /// <summary>Closes its decoder.</summary>
    public void Dispose() => clip.CloseStream(reader);

    private bool InWindow(int frame) => (uint)(frame - first) < (uint)count;

    private bool Holds(int frame) => InWindow(frame) || (uint)frame < (uint)headCount;

    private Vector2 Held(int frame) => InWindow(frame) ? At(window, frame - first) : At(head, frame);

    private Vector2 At(float[] frames, int index)
    {
        var at = index * channels;
        return channels == 1 ? new(frames[at]) : new(frames[at], frames[at + 1]);
    }

    private bool Fetch(int frame)
    {
        if (isBroken || (frame < first && !Rewind())) return false;
        while (frame >= first + count)
        {
            // Far ahead, as after a seek, whole windows are decoded and passed over.
            var keep = Math.Min(count, KeptFrames);
            if (frame - (first + count) >= WindowFrames - keep) keep = 0;
            if (!Decode(keep)) return false;
        }
        return true;
    }

    private bool Rewind()
    {
        try
        {
            reader.Rewind();
        }
        catch (Exception exception)
        {
            Damaged(exception.Message);
            isBroken = true;
            return false;
        }
        (first, count) = (0, 0);
        return true;
    }

    /// <summary>Moves the window on to the frames that follow it, keeping its last ones at its front.</summary>
    /// <returns>Whether there were any: the frames asked for all lie before the clip's end.</returns>
    private bool Decode(int keep)
    {
        var next = first + count;
        window.AsSpan((count - keep) * channels, keep * channels).CopyTo(window);
        var filled = keep * channels;
        try
        {
            for (int got; filled < window.Length && (got = reader.Read(window.AsSpan(filled))) > 0;) filled += got;
        }
        catch (Exception exception)
        {
            Damaged(exception.Message);
        }
        var fresh = filled / channels - keep;
        (first, count) = (next - keep, keep + fresh);
        if (first == 0 && headCount == 0)
        {
            headCount = Math.Min(count, HeadFrames);
            window.AsSpan(0, headCount * channels).CopyTo(head);
        }
        if (fresh == 0) Damaged("it is shorter than it says");
        return fresh > 0;
    }

    private void Damaged(string reason)
    {
        if (!isDamaged) Debug.LogError($"The sound \"{clip.Name}\" is damaged and ends in silence: {reason}");
        isDamaged = true;
    }
}
