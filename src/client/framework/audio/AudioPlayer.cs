/*
 * Gives every sound its own source on the player's object and tracks it in a list. PlayAsync adds
 * the source and its entry, then a routine loads the clip, starts it and calls back. There is no
 * timed cleanup: finished sources are destroyed when a later play, pause, resume or stop sweeps
 * the list. An entry survives the sweep while it is playing, loading or paused.
 */
namespace Praxon;

/// <summary>One sound of an <see cref="AudioPlayer"/>.</summary>
public sealed class AudioSourceInfo(AudioSource source)
{
    public AudioSource source { get; } = source;

    public bool pause { get; internal set; }

    /// <summary>
    /// Starts true so that a sweep during the load does not take the silent source for a finished
    /// one.
    /// </summary>
    public bool loading { get; internal set; } = true;
}

/// <summary>Loads clips by path and plays any number at once, each on a source of its own.</summary>
public class AudioPlayer : Component
{
    private readonly List<AudioSourceInfo> audioList = [];

    public static AudioPlayer Get(GameObject go) => go.GetOrAddComponent<AudioPlayer>();

    /// <summary>A source for the caller to look after.</summary>
    public AudioSource CreateAudioSource(string? sample = null)
    {
        // Not entered in audioList, so the sweep never destroys this source.
        var source = GameObject.AddComponent<AudioSource>();
        AudioEnginee.ResetAudioSource(source, sample);
        return source;
    }

    public AudioSourceInfo PlayAsync(string? name, System.Action? callback) => PlayAsync(name, null, callback);

    /// <summary>Calls back when the playing starts, or would have, had the clip loaded.</summary>
    public AudioSourceInfo PlayAsync(string? name, string? sampleName = null, System.Action? callback = null)
    {
        CleanStoppedAudioSource();
        var info = new AudioSourceInfo(GameObject.AddComponent<AudioSource>());
        audioList.Add(info);
        StartRoutine(LoadAndPlay(info, name, sampleName, callback));
        return info;
    }

    public void Pause(AudioSourceInfo? info) => SetPaused(info, true);

    public void UnPause(AudioSourceInfo? info) => SetPaused(info, false);

    public void Stop(AudioSourceInfo? info)
    {
        if (!IsValid(info)) return;
        info.source.Stop();
        // A sound still marked as paused would survive the sweep below.
        info.pause = false;
        CleanStoppedAudioSource();
    }

    private static bool IsValid([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioSourceInfo? info)
    {
        if (info == null) Debug.LogError("Invalid audio info");
        return info != null;
    }

    private static IEnumerator LoadAndPlay(
        AudioSourceInfo info, string? name, string? sampleName, System.Action? callback)
    {
        // With an empty name nothing is loaded, yet the callback still runs.
        if (!string.IsNullOrEmpty(name))
        {
            var load = AssetManager.LoadAudioClipAsync(name);
            yield return load.WaitForFinish();
            // The preset is applied only when a clip arrived; a failed load leaves the source
            // without one.
            if (load.clip != null) AudioEnginee.ResetAudioSource(info.source, sampleName);
            info.source.Clip = load.clip;
        }
        // From here on only playing or pausing keeps the entry, so one without a clip goes at the
        // next sweep, even one that the callback causes.
        info.loading = false;
        info.source.Play();
        callback?.Invoke();
    }

    private void SetPaused(AudioSourceInfo? info, bool paused)
    {
        if (!IsValid(info)) return;
        CleanStoppedAudioSource();
        if (paused) info.source.Pause();
        else info.source.Resume();
        info.pause = paused;
    }

    private void CleanStoppedAudioSource()
    {
        // FindAll returns a new list, which lets the loop remove entries from audioList. For
        // example, a silent source with loading false and pause true is kept; once pause is false
        // too, it is destroyed.
        foreach (var info in audioList.FindAll(info => !(info.source.IsPlaying || info.loading || info.pause)))
        {
            Destroy(info.source);
            audioList.Remove(info);
        }
    }
}
