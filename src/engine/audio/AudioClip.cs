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
    private readonly byte[]? file;
    private SoundReader? reader;
    private float[]? samples;
    private int decoded;
    private int streams;

    private AudioClip(long frames, int channels, int sampleRate, SoundReader? reader, byte[]? file)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || frames < 0 || frames * channels > Array.MaxLength)
            throw new InvalidDataException(
                $"A sound of {frames} frames, {channels} channels and {sampleRate} Hz cannot be played.");
        (Frames, Channels, SampleRate, this.reader, this.file) = ((int)frames, channels, sampleRate, reader, file);
        HeldMemory.Track(this);
    }

    public int Frames { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Whether each playing streams the clip from its file rather than from samples decoded once.</summary>
    public bool IsStreamed => file != null;

    /// <summary>Bytes that the clip holds in memory: its samples, or its file and the windows of its playings.</summary>
    internal long HeldBytes =>
        sizeof(float) * (long)(samples?.Length ?? 0) + (file?.Length ?? 0) + streams * ClipStream.Bytes(Channels);

    /// <summary>
    /// Opens an Ogg Vorbis or WAV file; anything else is an <see cref="InvalidDataException"/>. A sound longer than
    /// <see cref="LongestDecoded"/> streams, and keeps the file.
    /// </summary>
    public static AudioClip Decode(byte[] file) => Open(file, streams: null);

    /// <summary>Wraps interleaved samples between -1 and 1.</summary>
    public static AudioClip FromSamples(float[] samples, int channels, int sampleRate) =>
        new(samples.Length / Math.Max(1, channels), channels, sampleRate, reader: null, file: null)
        {
            samples = samples,
        };

    /// <param name="streams">Null to choose by the length.</param>
    internal static AudioClip Open(byte[] file, bool? streams)
    {
        SoundReader? reader = null;
        try
        {
            reader = SoundReader.Open(file);
            var isLong = reader.Frames > LongestDecoded * reader.SampleRate;
            return new(reader.Frames, reader.Channels, reader.SampleRate, reader, (streams ?? isLong) ? file : null);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            reader?.Dispose();
            throw new InvalidDataException($"Not an Ogg Vorbis or WAV sound: {exception.Message}", exception);
        }
        catch
        {
            reader?.Dispose();
            throw;
        }
    }

    /// <summary>The interleaved samples, valid at least up to <paramref name="frame"/>. Any thread may ask.</summary>
    internal float[] SamplesThrough(double frame)
    {
        lock (decoding)
        {
            samples ??= new float[Frames * Channels];
            var needed = (int)Math.Min(samples.Length, (frame + 1) * Channels);
            while (reader != null && decoded < needed) DecodeMore(samples, reader);
            return samples;
        }
    }

    /// <summary>A stream from the start, for one playing of a streamed clip; it reuses a reader that was given back.</summary>
    internal ClipStream OpenStream()
    {
        lock (decoding)
        {
            var taken = reader ?? SoundReader.Open(file!);
            reader = null;
            streams++;
            taken.Rewind();
            return new ClipStream(this, taken);
        }
    }

    /// <summary>A stream's reader, kept for the next playing; null for one that is no longer of use.</summary>
    internal void GiveBack(SoundReader? used)
    {
        lock (decoding)
        {
            streams--;
            if (reader == null && used != null && !IsDestroyed) (reader, used) = (used, null);
        }
        used?.Dispose();
    }

    // The samples stay for a mix that has not yet heard of it; what is not decoded by now is silence.
    protected override void Release()
    {
        lock (decoding)
        {
            reader?.Dispose();
            reader = null;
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
        reader = null;
    }
}
