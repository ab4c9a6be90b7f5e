/*
 * Measures what audio clips keep in memory while they wait, and after they have played. A short
 * voice and a long tune from the game's own files stand for the two ways a clip plays: decoded
 * whole, or streamed from its file. The heap is read as a whole, so these tests belong to a
 * collection that runs without others beside it.
 */
namespace Ludo.Tests;

/// <summary>Tests that measure the whole heap, so that nothing else runs beside them.</summary>
[CollectionDefinition(nameof(MeasuresTheHeap), DisableParallelization = true)]
public sealed class MeasuresTheHeap;

[Collection(nameof(MeasuresTheHeap))]
public class ClipMemoryTests : WorldTest
{
    private static readonly byte[] Voice =
        File.ReadAllBytes(Path.Combine(Repository.Root, "game/Resources/Voice/Role02_Greeting.ogg"));

    private static readonly byte[] Tune =
        File.ReadAllBytes(Path.Combine(Repository.Root, "game/Assets/_Assets/Audio/Music/Starlight.ogg"));

    [Fact]
    public void ClipsThatWaitToBePlayedHoldTheirFilesAndNoDecoder()
    {
        const int Voices = 40, Tunes = 10;
        var before = GC.GetTotalMemory(forceFullCollection: true);
        List<AudioClip> clips =
            [.. Enumerable.Range(0, Voices).Select(_ => AudioClip.Decode(Voice)),
                .. Enumerable.Range(0, Tunes).Select(_ => AudioClip.Decode(Tune))];
        // Both readings force a collection, so the difference is what the clips keep alive and not
        // the litter of making them. The limit of 50 clips at 32 KiB is 1,638,400 bytes.
        var held = GC.GetTotalMemory(forceFullCollection: true) - before;

        // An open decoder's tables alone come to some hundreds of kilobytes; the files are shared here.
        Assert.InRange(held, 0, (Voices + Tunes) * 32 * 1024);
        Assert.Equal(Voice.Length, clips[0].HeldBytes);

        var source = Add<AudioSource>();
        source.Clip = clips[0];
        source.Play();
        Assert.True(this.Record(0.5).Loudness() > 0.01f);
        GC.KeepAlive(clips);
    }

    [Fact]
    public void AClipDecodedWholeLetsItsFileGoAndAStreamedOneKeepsItsFileForTheNextPlaying()
    {
        var (voice, tune) = (Add<AudioSource>(), Add<AudioSource>());
        (voice.Clip, tune.Clip) = (AudioClip.Decode(Voice), AudioClip.Decode(Tune));
        // The extra 0.2 seconds carry the recording past the voice's end.
        var seconds = voice.Clip.Length + 0.2;
        voice.Play();
        tune.Play();
        var first = this.Record(seconds);
        tune.Stop();
        Step();

        // A decoded clip holds one four-byte float for each channel of each frame; the tune is
        // back to the size of its file once stopped.
        Assert.Equal(4L * voice.Clip.Frames * voice.Clip.Channels, voice.Clip.HeldBytes);
        Assert.Equal(Tune.Length, tune.Clip.HeldBytes);
        voice.Play();
        tune.Play();
        Assert.True(first.Loudness() > 0.01f);
        // The comparison is sample for sample, so the second playing must start from the beginning
        // just as the first did.
        Assert.Equal(first, this.Record(seconds));
    }
}
