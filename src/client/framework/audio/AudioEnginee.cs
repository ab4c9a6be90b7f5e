/*
 * Keeps one music source and a set of named presets, all reached through static members that look
 * up the live manager. Presets go into a dictionary, and ResetAudioSource copies one onto a
 * source, both for the music here and for the sounds of AudioPlayer. With no manager, the lookup
 * logs an error and the call ends in false, null or no effect. A reset without a preset name needs
 * no manager.
 */
namespace Praxon;

/// <summary>
/// The framework's own music source and source presets. A build that wants it adds it to the framework object.
/// </summary>
public sealed class AudioEnginee : BaseManager<AudioEnginee>
{
    /// <summary>
    /// Read only when a source is reset, so a change does not reach sources that are already set
    /// up.
    /// </summary>
    public static bool muteSE;

    private readonly Dictionary<string, AudioSourceSample> sampleDict = [];
    private bool _muteBGM;
    private AudioSource? bgm;

    public static bool muteBGM
    {
        get => instance?._muteBGM ?? false;
        set
        {
            if (instance is not { } engine) return;
            engine._muteBGM = value;
            engine.bgm?.Mute = value;
        }
    }

    public static bool CreateAudioSourceSample(string? name, AudioSourceSample? sample)
    {
        if (string.IsNullOrEmpty(name) || sample == null) Debug.LogError("Invalid arguments");
        else if (instance is not { } engine) return false;
        else if (engine.sampleDict.TryAdd(name, sample)) return true;
        else Debug.LogError($"{name} sample has been set");
        return false;
    }

    /// <summary>Applies the effects' mute and the named preset, if any. An unknown preset changes nothing.</summary>
    public static bool ResetAudioSource(AudioSource? source, string? sampleName = null)
    {
        if (source == null) return false;
        if (!string.IsNullOrEmpty(sampleName))
        {
            if (instance?.sampleDict.GetValueOrDefault(sampleName) is not { } sample) return false;
            sample.ApplyTo(source);
        }
        source.Mute = muteSE;
        return true;
    }

    public static AudioSource? PlayBGM(AudioClip? clip, string? sample = null)
    {
        if (clip == null) Debug.LogError("Invalid audio clip");
        if (clip == null || instance is not { } engine) return null;

        // Ends the previous music first, since bgm holds a single source and would lose track of
        // the old one.
        StopBGM();
        var source = engine.bgm = engine.GameObject.AddComponent<AudioSource>();
        // The reset also sets the effects' mute, so the music's own mute has to be written after
        // it. An unknown preset is ignored and the music still plays.
        ResetAudioSource(source, sample);
        (source.Mute, source.Clip) = (engine._muteBGM, clip);
        source.Play();
        return source;
    }

    public static void PauseBGM() => instance?.bgm?.Pause();

    public static void StopBGM()
    {
        if (instance is not { bgm: { } source } engine) return;
        source.Stop();
        Destroy(source);
        // Cleared so that a later mute or pause does not reach the destroyed source.
        engine.bgm = null;
    }
}
