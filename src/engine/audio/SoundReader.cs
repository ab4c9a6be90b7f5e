using NAudio.Wave;
using NVorbis;

namespace Ludo;

/// <summary>Reads a sound file's interleaved samples in order, and from the start again when rewound.</summary>
internal abstract class SoundReader : IDisposable
{
    public abstract long Frames { get; }

    public abstract int Channels { get; }

    public abstract int SampleRate { get; }

    /// <summary>Opens an Ogg Vorbis or WAV file, held in memory.</summary>
    public static SoundReader Open(byte[] file) =>
        file.AsSpan().StartsWith("RIFF"u8) ? new Wave(file) : new Vorbis(file);

    /// <summary>Fills as much of <paramref name="samples"/> as the file still holds; 0 at its end.</summary>
    public abstract int Read(Span<float> samples);

    public abstract void Rewind();

    public abstract void Dispose();

    private sealed class Vorbis(byte[] file) : SoundReader
    {
        private readonly VorbisReader reader = new(new MemoryStream(file, writable: false));

        public override long Frames => reader.TotalSamples;

        public override int Channels => reader.Channels;

        public override int SampleRate => reader.SampleRate;

        public override int Read(Span<float> samples) => reader.ReadSamples(samples);

        // Only back to the start: seeking elsewhere in this decoder is not to be trusted. And only once something
        // was read, since before that it is where it should be and a seek would fail.
        public override void Rewind()
        {
            if (reader.SamplePosition > 0) reader.SeekTo(0);
        }

        public override void Dispose() => reader.Dispose();
    }

    private sealed class Wave : SoundReader
    {
        private readonly WaveFileReader reader;
        private readonly ISampleProvider samples;

        public Wave(byte[] file)
        {
            reader = new WaveFileReader(new MemoryStream(file, writable: false));
            samples = reader.ToSampleProvider();
        }

        public override long Frames => reader.SampleCount;

        public override int Channels => reader.WaveFormat.Channels;

        public override int SampleRate => reader.WaveFormat.SampleRate;

        public override int Read(Span<float> into) => samples.Read(into);

        public override void Rewind() => reader.Position = 0;

        public override void Dispose() => reader.Dispose();
    }
}
