/*
 * Plays one music file through two sources, one decoded whole and one streamed, and compares what
 * is heard sample for sample. The constructor sets both up for each test, and Heard records one of
 * them alone so that the two recordings can be compared. Further tests drive a ClipStream directly
 * with a counting reader, and play a damaged file to its gap.
 */
using NAudio.Wave;

namespace Ludo.Tests;

/// <summary>A long clip streams from its file, and must sound exactly as it would decoded whole.</summary>
public class StreamingTests : WorldTest
{
    private static readonly byte[] Tune =
        File.ReadAllBytes(Path.Combine(Repository.Root, "game/Assets/_Assets/Audio/Music/Starlight.ogg"));

    private readonly AudioSource decoded, streamed;

    public StreamingTests()
    {
        (decoded, streamed) = (Add<AudioSource>(), Add<AudioSource>());
        // Open fixes the way of playing, where Decode chooses it by itself; both clips come from
        // the same bytes.
        decoded.Clip = AudioClip.Open(Tune, streams: false);
        streamed.Clip = AudioClip.Open(Tune, streams: true);
    }

    [Fact]
    public void MusicStreamsAndAShortSoundIsDecoded()
    {
        // The two tones lie on either side of the length at which Decode begins to stream: 2
        // seconds is decoded whole and 11 seconds is streamed.
        Assert.True(AudioClip.Decode(Tune).IsStreamed);
        Assert.False(AudioClip.Decode(ToneFile(seconds: 2)).IsStreamed);
        Assert.True(AudioClip.Decode(ToneFile(seconds: 11)).IsStreamed);
    }

    [Fact]
    public void AStreamedClipMixesTheSameSamplesAsTheDecodedOneAndHoldsAFractionOfThem()
    {
        var (whole, stream) = (Heard(decoded, 3), Heard(streamed, 3));

        Assert.True(whole.Loudness() > 0.01f);
        Assert.Equal(whole, stream);
        // The streamed clip may hold its file and the stream's buffers with a tenth to spare. The
        // decoded one must exceed three seconds of two-channel floats, which at 44,100 frames a
        // second would be 1,058,400 bytes.
        Assert.InRange(streamed.Clip!.HeldBytes, 1, (Tune.Length + ClipStream.Bytes(2)) * 11 / 10);
        Assert.True(decoded.Clip!.HeldBytes > 4 * 3 * decoded.Clip.SampleRate * 2);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3.25f)]
    [InlineData(28.75f)]
    public void SeeksBackAndForthAndLoopsSoundTheSameAsTheDecodedClip(float seconds)
    {
        foreach (var source in (AudioSource[])[decoded, streamed]) source.Loop = true;
        var (whole, stream) = (Heard(decoded, 1, seconds), Heard(streamed, 1, seconds));

        Assert.True(whole.Loudness() > 0.01f);
        Assert.Equal(whole, stream);
        // Equal sound could still hide a drifting position, so the place reached after the seek is
        // compared as well.
        Assert.Equal(decoded.Position, streamed.Position, 0.001f);
    }

    [Fact]
    public void ALoopAtALowerPitchSoundsTheSameAcrossItsEnd()
    {
        foreach (var source in (AudioSource[])[decoded, streamed]) (source.Loop, source.Pitch) = (true, 0.75f);
        // At pitch 0.75 the last 0.1 seconds of the clip take about 0.133 seconds to play, so a
        // recording of half a second crosses the loop's end. The lower pitch also makes the mix
        // fall between frames, where the last one blends with the first.
        var fromNearTheEnd = decoded.Clip!.Length - 0.1f;
        var (whole, stream) = (Heard(decoded, 0.5, fromNearTheEnd), Heard(streamed, 0.5, fromNearTheEnd));

        Assert.True(whole.Loudness() > 0.01f);
        Assert.Equal(whole, stream);
    }

    [Fact]
    public void ALoopsEndBlendsTheLastFrameWithTheFirstWithoutDecodingTheClipAgain()
    {
        const int frames = 5 * ClipStream.WindowFrames;
        var reader = new Ramp(frames);
        // The clip passed in is all zeros and gives just the length, channel count and rate; the
        // values checked below can only come from the reader.
        using var stream = new ClipStream(AudioClip.FromSamples(new float[frames], 1, Ramp.Rate), reader);
        // Goes through the clip in order, as playing it would, so that the count starts with the
        // stream near the clip's end.
        for (var frame = 0; frame < frames; frame += 100) stream.Read(frame);
        var before = reader.FramesRead;

        // As the mix reads them when a frame of the clip lasts longer than one of the mix: the last frame blended with
        // the first, twice, then the first ones; and later on, past the clip's head, one window from its start.
        foreach (var frame in (int[])[frames - 1, 0, frames - 1, 0, 1, 2, 500])
            Assert.Equal(reader.At(frame), stream.Read(frame).X);
        // Going back to the start may decode one window at most. Decoding on to the last frame for
        // each blend would cost about five.
        Assert.InRange(reader.FramesRead - before, 1, ClipStream.WindowFrames);
    }

    [Fact]
    public void ASeekPastTheEndIsSilenceAndOneBeforeTheStartAnError()
    {
        foreach (var source in (AudioSource[])[decoded, streamed])
        {
            // Looping is on to show that a seek past the end stops even a looping source instead
            // of wrapping round to its start.
            source.Loop = true;
            source.Play();
            StepSeconds(0.2);
            Assert.Throws<ArgumentOutOfRangeException>(() => source.Position = -1);
            // NaN is refused like a negative number, although it does not compare as less than
            // zero.
            Assert.Throws<ArgumentOutOfRangeException>(() => source.Position = float.NaN);
            source.Position = source.Clip!.Length + 1;

            Assert.False(source.IsPlaying);
            Assert.All(this.Record(0.2), sample => Assert.Equal(0, sample));
        }
    }

    [Fact]
    public void TheLipSyncReadsAStreamedClipAsItReadsADecodedOne()
    {
        var (fromWhole, fromStream) = (new float[1024], new float[1024]);
        foreach (var source in (AudioSource[])[decoded, streamed])
        {
            source.Play();
            StepSeconds(1.5);
            // Each source is read after the same 1.5 seconds of playing and stopped before the
            // other starts, so both buffers cover the same stretch of the tune.
            source.GetOutputSamples(source == decoded ? fromWhole : fromStream);
            source.Stop();
        }

        Assert.True(fromWhole.Loudness() > 0.01f);
        Assert.Equal(fromWhole, fromStream);
    }

    [Fact]
    public void AStreamThatRunsDryFallsSilentSaysSoAndStartsAgainOnItsLoop()
    {
        // A gap in the middle, and the decoder finds nothing after it.
        var damaged = (byte[])Tune.Clone();
        // The gap is cut into a copy, because Tune is shared by the tests of this class.
        Array.Clear(damaged, damaged.Length / 2, 2000);
        var source = Add<AudioSource>();
        (source.Clip, source.Loop) = (AudioClip.Decode(damaged), true);
        Assert.True(source.Clip.IsStreamed);

        source.Play();
        // Position 25 lies behind the gap, where nothing can be decoded: the mix is silent and an
        // error is logged, but the looping source goes on playing. A seek to 1, ahead of the gap,
        // brings the sound back.
        source.Position = 25;
        Assert.Equal(0, this.Record(0.25).Loudness());
        Assert.Contains(Errors, line => line.Contains("is damaged and ends in silence"));
        Assert.True(source.IsPlaying);

        source.Position = 1;
        Assert.True(this.Record(0.25).Loudness() > 0.01f);
    }

    /// <summary>What the source plays from a given point, alone.</summary>
    private float[] Heard(AudioSource source, double seconds, float from = 0)
    {
        source.Play();
        if (from > 0) source.Position = from;
        var heard = this.Record(seconds);
        // Stopping the source and stepping once clears it from the mix before the next recording
        // begins.
        source.Stop();
        Step();
        return heard;
    }

    /// <summary>A mono clip whose every frame is its own place in it, counting what is decoded.</summary>
    private sealed class Ramp(int frames) : SoundReader
    {
        public const int Rate = 32_000;

        private int position;

        public long FramesRead { get; private set; }

        public override long Frames => frames;

        public override int Channels => 1;

        public override int SampleRate => Rate;

        /// <summary>
        /// Serves both the reader and the expected values, so the test can ask for exact equality.
        /// </summary>
        public float At(int frame) => (float)frame / frames;

        /// <summary>
        /// Fills what is left of the clip and returns 0 at its end. With one channel, samples and
        /// frames are the same count. Rewind resets the position but not FramesRead, so frames
        /// decoded a second time are counted again.
        /// </summary>
        public override int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, frames - position);
            for (var i = 0; i < count; i++) samples[i] = At(position + i);
            (position, FramesRead) = (position + count, FramesRead + count);
            return count;
        }

        public override void Rewind() => position = 0;

        public override void Dispose() { }
    }

    /// <summary>
    /// At 8000 frames a second even the longer tone stays small. As the writer completes the header
    /// when disposed, the bytes are taken after that.
    /// </summary>
    private static byte[] ToneFile(int seconds)
    {
        const int rate = 8000;
        var file = new MemoryStream();
        using (var writer = new WaveFileWriter(file, new WaveFormat(rate, 16, 1)))
            for (var i = 0; i < seconds * rate; i++) writer.WriteSample(0.5f * MathF.Sin(MathF.Tau * 440 * i / rate));
        return file.ToArray();
    }
}
