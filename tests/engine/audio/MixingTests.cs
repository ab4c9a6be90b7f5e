/*
 * Checks the sound that comes out of the mix: pitch and length, the sum of several sources, gain
 * through chained mixers, and the clock during a pause. The tests give sources steady or sine
 * clips, step the world, and compare the mix with a level worked out by hand.
 */
using NAudio.Wave;

namespace Ludo.Tests;

public class MixingTests : WorldTest
{
    private static AudioSource Playing(AudioClip clip, AudioMixerGroup? output = null)
    {
        var source = Add<AudioSource>();
        (source.Clip, source.Output) = (clip, output);
        source.Play();
        return source;
    }

    /// <summary>
    /// Gives one second of a mono 16-bit sine at half amplitude. The writer must be disposed before
    /// the bytes are taken, since that completes the lengths in the header; ToArray still works on
    /// the closed stream.
    /// </summary>
    private static byte[] ToneFile(int rate, int hertz)
    {
        var file = new MemoryStream();
        using (var writer = new WaveFileWriter(file, new WaveFormat(rate, 16, 1)))
            for (var i = 0; i < rate; i++) writer.WriteSample(0.5f * MathF.Sin(MathF.Tau * hertz * i / rate));
        return file.ToArray();
    }

    [Theory]
    [InlineData(22050, 1f)]
    [InlineData(48000, 2f)]
    public void AToneKeepsItsPitchAndEndsOnTime(int rate, float pitch)
    {
        var source = Add<AudioSource>();
        (source.Clip, source.Pitch) = (AudioClip.Decode(ToneFile(rate, 440)), pitch);
        source.Play();

        var mix = this.Record(0.25);
        // Samples are taken in pairs, so 2 * i is the first channel of frame i, and a rise is a
        // step from below zero to zero or above. A quarter second of 440 Hz has 110 rises, and 220
        // at pitch 2.
        var rises = Enumerable.Range(1, mix.Length / 2 - 1).Count(i => mix[2 * i - 2] < 0 && mix[2 * i] >= 0);
        Assert.InRange(rises, 110 * pitch - 1, 110 * pitch + 1);
        // The root mean square of a sine with amplitude 0.5 is 0.5 / √2, about 0.354.
        Assert.Equal(0.354f, mix.Loudness(), 0.01f);

        StepUntil(() => !source.IsPlaying);
        Assert.Equal(1 / pitch, Time.Elapsed, 0.02);
    }

    [Fact]
    public void SourcesAddUpLoopPauseAndFallSilentWithTheirObject()
    {
        // The looping clip lasts 0.1 seconds, so after one second it is heard only because it
        // loops: 0.25 + 0.5 = 0.75.
        var (looping, other) = (Playing(Listening.Steady(0.1f, 0.25f)), Playing(Listening.Steady(level: 0.5f)));
        looping.Loop = true;
        StepSeconds(1);
        Assert.Equal(0.75f, this.Level(), 0.001f);

        other.Pause();
        Assert.Equal(0.25f, this.Level(), 0.001f);
        other.Resume();
        other.Volume = 0.5f;
        looping.GameObject.SetActive(false);
        Assert.Equal(0.25f, this.Level(), 0.001f);
        other.Mute = true;
        Assert.Equal(0, this.Level());
    }

    [Fact]
    public void DecibelsAddUpThroughMixersAndSnapshotsSpareWhatWasSet()
    {
        var user = new AudioMixer();
        var music = new AudioMixer { Output = user.AddGroup("Master", parameter: "Volume") };
        var source = Playing(Listening.Steady(), music.AddGroup("Melody", music.AddGroup("Master")));
        // The source passes Melody, the Master of its own mixer and then the user's Master. At -20
        // dB the factor is 0.1, which turns 0.5 into 0.05.
        Assert.True(user.SetFloat("Volume", -20));
        Assert.Equal(0.05f, this.Level(), 0.001f);

        new AudioMixerSnapshot(music, new Dictionary<string, float> { ["Melody"] = -12, ["Master"] = -8 })
            .TransitionTo(1);
        // An empty snapshot names no group, so the -20 dB set by hand must stay. Halfway through
        // the other fade Melody stands at -6, and at its end -12 - 8 - 20 = -40 dB gives 0.5 *
        // 0.01 = 0.005.
        new AudioMixerSnapshot(user, new Dictionary<string, float>()).TransitionTo(0);
        StepSeconds(0.5);
        Assert.Equal(-6, source.Output!.Decibels, 0.01f);
        StepSeconds(0.5);
        Assert.Equal(0.005f, this.Level(), 0.0001f);

        // At -80 dB the result is exactly zero and not the 0.00005 that the factor would give. The
        // source's own samples are taken before the groups and keep their 0.5.
        user.SetFloat("Volume", -80);
        Assert.Equal(0, this.Level());
        var own = new float[256];
        source.GetOutputSamples(own);
        Assert.All(own, sample => Assert.Equal(0.5f, sample));
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF....WAVEnothing")]
    [InlineData("OggS and then nothing of the kind")]
    public void BytesThatAreNoSoundAreRefused(string text) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(System.Text.Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void AClipGoesOnWhereAPauseLeftIt()
    {
        var source = Playing(Listening.Steady(seconds: 10));
        StepSeconds(1);
        Engine.SetPaused(true);
        // The clock runs on by 600 during the pause, yet the position counts just the second
        // before it and the second after.
        Host.Now += 600;
        Engine.SetPaused(false);
        StepSeconds(1);
        Assert.Equal(2, source.Position, 0.05f);
    }
}
