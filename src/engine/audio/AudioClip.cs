namespace Ludo;

/// <summary>
/// A sound of one or two channels. A short one is decoded as it first plays, so loading it stalls no frame; a long
/// one, music above all, is never decoded whole: each playing streams it from the file through a small window.
/// </summary>
public sealed class AudioClip : LudoObject
{
    /// <summary>In seconds: a longer sound streams.</summary>
    public const float LongestDecoded = 10;

    private const int DecodeAhead = 4096;

    private readonly Lock decoding = new();

    /// <summary>A streamed clip's file, for each playing.</summary>
    private readonly byte[]? file;

    /// <summary>A decoded clip's file, until all of it is decoded.</summary>
    private byte[]? undecoded;

    /// <summary>
    /// Only while a decoded clip is part decoded: a decoder holds its tables, some hundreds of kilobytes, so a clip
    /// that waits to be played holds none.
    /// </summary>
    private SoundReader? reader;

    /// <summary>
    /// A decoded clip's interleaved samples: the array is made at its full length when they are first asked for, and
    /// filled as the mix needs them.
    /// </summary>
    private float[]? samples;

    /// <summary>How many of <see cref="samples"/> are decoded so far.</summary>
    private int decoded;

    /// <summary>A streamed clip's playings that are open, each with its decoder and window.</summary>
    private int streams;

    private AudioClip(long frames, int channels, int sampleRate, byte[]? file)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || frames < 0 || frames * channels > Array.MaxLength)
            throw new InvalidDataException(
                $"A sound of {frames} frames, {channels} channels and {sampleRate} Hz cannot be played.");
        (Frames, Channels, SampleRate, this.file) = ((int)frames, channels, sampleRate, file);
        HeldMemory.Track(this);
    }

    public int Frames { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Whether each playing streams the clip from its file rather than from samples decoded once.</summary>
    public bool IsStreamed => file != null;

    /// <summary>
    /// Bytes that the clip holds in memory: its samples and its file until they are decoded, or its file and the
    /// windows of its playings.
    /// </summary>
    internal long HeldBytes => sizeof(float) * (long)(samples?.Length ?? 0) + (undecoded?.Length ?? 0)
        + (file?.Length ?? 0) + streams * ClipStream.Bytes(Channels);

    /// <summary>
    /// Opens an Ogg Vorbis or WAV file; anything else is an <see cref="InvalidDataException"/>. A sound longer than
    /// <see cref="LongestDecoded"/> streams, and keeps the file.
    /// </summary>
    public static AudioClip Decode(byte[] file) => Open(file, streams: null);

    /// <summary>Wraps interleaved samples between -1 and 1.</summary>
    public static AudioClip FromSamples(float[] samples, int channels, int sampleRate) =>
        new(samples.Length / Math.Max(1, channels), channels, sampleRate, file: null)
        {
            samples = samples,
            decoded = samples.Length,
        };

    /// <param name="streams">Null to choose by the length.</param>
    internal static AudioClip Open(byte[] file, bool? streams)
    {
        (long Frames, int Channels, int SampleRate) format;
        try
        {
            using var reader = SoundReader.Open(file);
            format = (reader.Frames, reader.Channels, reader.SampleRate);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException($"Not an Ogg Vorbis or WAV sound: {exception.Message}", exception);
        }
        var isStreamed = streams ?? format.Frames > LongestDecoded * format.SampleRate;
        return new(format.Frames, format.Channels, format.SampleRate, isStreamed ? file : null)
        {
            undecoded = isStreamed ? null : file,
        };
    }

    /// <summary>
    /// For a playing that starts, on the main thread: readies the decoder of a clip not yet decoded, which takes a
    /// millisecond or two that the mixing thread should not spend.
    /// </summary>
    internal void PrepareToDecode()
    {
        lock (decoding) reader ??= OpenUndecoded();
    }

    /// <summary>The interleaved samples, valid at least up to <paramref name="frame"/>. Any thread may ask.</summary>
    internal float[] SamplesThrough(double frame)
    {
        lock (decoding)
        {
            samples ??= new float[Frames * Channels];
            var needed = (int)Math.Min(samples.Length, (frame + 1) * Channels);
            if (decoded < needed) reader ??= OpenUndecoded();
            while (reader != null && decoded < needed) DecodeMore(samples, reader);
            return samples;
        }
    }

    /// <summary>A stream from the start, for one playing of a streamed clip, with a decoder of its own.</summary>
    internal ClipStream OpenStream()
    {
        var opened = SoundReader.Open(file!);
        lock (decoding) streams++;
        return new ClipStream(this, opened);
    }

    /// <summary>Closes the decoder of a stream whose playing is over.</summary>
    internal void CloseStream(SoundReader used)
    {
        lock (decoding) streams--;
        used.Dispose();
    }

    // The samples stay for a mix that has not yet heard of it; what is not decoded by now is silence.
    protected override void Release()
    {
        lock (decoding)
        {
            reader?.Dispose();
            (reader, undecoded) = (null, null);
        }
    }

    /// <summary>The file opened again where nothing of it is decoded yet; null once it is, or is gone.</summary>
    private SoundReader? OpenUndecoded()
    {
        if (undecoded == null || decoded > 0) return null;
        try
        {
            return SoundReader.Open(undecoded);
        }
        catch (Exception exception)
        {
            // It opened when it was loaded, so this is memory or the decoder failing; the clip plays as silence.
            Debug.LogError($"The sound \"{Name}\" cannot be decoded and plays as silence: {exception.Message}");
            undecoded = null;
            return null;
        }
    }

    private void DecodeMore(float[] into, SoundReader decode)
    {
        var count = 0;
        try
        {
            count = decode.Read(into.AsSpan(decoded, Math.Min(DecodeAhead, into.Length - decoded)));
        }
        catch (Exception exception)
        {
            Debug.LogError($"The sound \"{Name}\" is damaged and ends in silence: {exception.Message}");
        }
        decoded += count;
        if (count != 0 && decoded != into.Length) return;
        decode.Dispose();
        (reader, undecoded) = (null, null);
    }
}
