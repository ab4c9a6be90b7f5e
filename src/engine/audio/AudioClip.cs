using NAudio.Wave;
using NVorbis;

namespace Ludo;

/// <summary>
/// A sound of one or two channels. It is decoded as it first plays, so loading a long tune stalls no frame.
/// </summary>
public sealed class AudioClip : LudoObject
{
    private const int DecodeAhead = 4096;

    private readonly Lock decoding = new();
    private Decoder? decoder;
    private float[]? samples;
    private int decoded;

    private AudioClip(long frames, int channels, int sampleRate, Decoder? decoder)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || frames < 0 || frames * channels > Array.MaxLength)
            throw new InvalidDataException(
                $"A sound of {frames} frames, {channels} channels and {sampleRate} Hz cannot be played.");
        (Frames, Channels, SampleRate, this.decoder) = ((int)frames, channels, sampleRate, decoder);
        HeldMemory.Track(this);
    }

    internal long HeldBytes => (samples?.Length ?? 0) * 4L;

    private delegate int Decoder(float[] samples, int offset, int count);

    public int Frames { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Opens an Ogg Vorbis or WAV file; anything else is an <see cref="InvalidDataException"/>.</summary>
    public static AudioClip Decode(byte[] file)
    {
        try
        {
            return file.AsSpan().StartsWith("RIFF"u8) ? OpenWave(file) : OpenVorbis(file);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException($"Not an Ogg Vorbis or WAV sound: {exception.Message}", exception);
        }
    }

    /// <summary>Wraps interleaved samples between -1 and 1.</summary>
    public static AudioClip FromSamples(float[] samples, int channels, int sampleRate) =>
        new(samples.Length / Math.Max(1, channels), channels, sampleRate, decoder: null) { samples = samples };

    /// <summary>The interleaved samples, valid at least up to <paramref name="frame"/>. Any thread may ask.</summary>
    internal float[] SamplesThrough(double frame)
    {
        lock (decoding)
        {
            samples ??= new float[Frames * Channels];
            var needed = (int)Math.Min(samples.Length, (frame + 1) * Channels);
            while (decoder != null && decoded < needed) DecodeMore(samples, decoder);
            return samples;
        }
    }

    private static AudioClip OpenVorbis(byte[] file)
    {
        var reader = new VorbisReader(new MemoryStream(file));
        return new(reader.TotalSamples, reader.Channels, reader.SampleRate, reader.ReadSamples);
    }

    private static AudioClip OpenWave(byte[] file)
    {
        var reader = new WaveFileReader(new MemoryStream(file));
        var source = reader.ToSampleProvider();
        return new(reader.SampleCount, reader.WaveFormat.Channels, reader.WaveFormat.SampleRate,
            (samples, offset, count) => source.Read(samples.AsSpan(offset, count)));
    }

    private void DecodeMore(float[] into, Decoder decode)
    {
        var count = 0;
        try
        {
            count = decode(into, decoded, Math.Min(DecodeAhead, into.Length - decoded));
        }
        catch (Exception exception)
        {
            Debug.LogError($"The sound \"{Name}\" is damaged and ends in silence: {exception.Message}");
        }
        decoded += count;
        if (count == 0 || decoded == into.Length) decoder = null;
    }
}
