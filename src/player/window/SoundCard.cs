/*
 * Plays the engine's mix on the default output through an SDL audio stream. Open makes the stream
 * and hands it to the object, which owns it until Dispose. While it is playing, SDL calls Feed on
 * its audio thread whenever it wants data, and Feed has AudioOutput render it block by block.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Praxon.Player;

/// <summary>The default playback device, which pulls the engine's mix on its own thread.</summary>
internal sealed unsafe class SoundCard : ISoundOutput
{
    private readonly SDL_AudioStream* stream;

    private SoundCard(SDL_AudioStream* stream)
    {
        this.stream = stream;
        // SDL opens such a stream paused, so without this Feed would not be called.
        SetPlaying(true);
    }

    /// <summary>Gives none, and says so, on a machine without sound.</summary>
    public static SoundCard? Open()
    {
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioOutput.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream != null) return new SoundCard(stream);
        Console.WriteLine($"No sound card ({SDL_GetError()}): playing in silence.");
        return null;
    }

    public void SetPlaying(bool playing) =>
        _ = playing ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);

    /// <summary>
    /// Destroying a stream that was opened together with its device closes the device too.
    /// </summary>
    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>
    /// On a machine without a card, ALSA prints eight lines about its configuration where one of ours will do.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint _, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int BlockSamples = 1024;
        const int FrameBytes = 2 * sizeof(float);
        var block = stackalloc float[BlockSamples];
        // Rounds up to whole stereo frames: 20 bytes become 3 frames, or 6 samples. More than a
        // block goes in turns, as 3000 samples do in 1024, 1024 and 952; SDL copies each, so one
        // buffer serves.
        for (var samples = 2 * ((wantedBytes + FrameBytes - 1) / FrameBytes); samples > 0; samples -= BlockSamples)
        {
            var count = Math.Min(samples, BlockSamples);
            AudioOutput.Render(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
