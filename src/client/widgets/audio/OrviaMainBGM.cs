namespace Praxon;

/// <summary>The start scene's sound: applies the stored volumes, and plays interface sounds and title voices.</summary>
public sealed class OrviaMainBGM : Component
{
    private const float DefaultSlider = 16;

    public static OrviaMainBGM? instance;

    /// <summary>The folder of the title voices among the built-in resources.</summary>
    public static string voicePath = "Voice";

    public AudioMixer? mixerUserMusic;
    public AudioMixer? mixerUserSound;
    public AudioMixer? mixerUserVoice;

    /// <summary>Has one group for each role.</summary>
    public AudioMixer? mixerVoice;

    internal GameObject? musicObj;
    private GameObject? soundObj;
    private GameObject? voiceObj;

    /// <summary>A settings slider, 0 to 20, in decibels: silence, then -50 up to -20 at 4.5, then up to 0.</summary>
    public static float VolumeCal(float num) => num switch
    {
        0 => AudioMixerGroup.Silence,
        >= 4.5f => Math.Min(0, (num - 4.5f) * 1.2903225f - 20),
        _ => Math.Max(-50, num * 6.6666665f - 50),
    };

    /// <summary>Plays every source on the object "Sound" whose clip has that name.</summary>
    public static void PlaySound(string name)
    {
        if (!IsAlive(instance)) return;
        foreach (var source in Refind(ref instance.soundObj, "Sound")?.GetComponents<AudioSource>() ?? [])
            if (source.Clip?.Name == name) source.Play();
    }

    /// <summary>A role without a mixer group of its name stays silent.</summary>
    public static void PlayVoice(string roleId, string clipName)
    {
        if (!IsAlive(instance) || Refind(ref instance.voiceObj, "Voice")?.GetComponent<AudioSource>() is not { } source)
            return;
        if (instance.mixerVoice?.FindGroup(roleId) is not { } group) return;

        (source.Output, source.Clip) = (group, Resources.Load<AudioClip>($"{voicePath}/{clipName}"));
        if (source.Clip != null) source.Play();
        else Debug.Log($"找不到語音..............{clipName}");
    }

    public static void StopVoice() => instance?.voiceObj?.GetComponent<AudioSource>()?.Stop();

    protected override void OnWake()
    {
        ApplyStoredVolume(mixerUserMusic, "Music");
        ApplyStoredVolume(mixerUserSound, "Sound");
        ApplyStoredVolume(mixerUserVoice, "Voice");
        (musicObj, soundObj, voiceObj) = (GameObject.Find("Music"), GameObject.Find("Sound"), GameObject.Find("Voice"));
        instance = this;
    }

    private static void ApplyStoredVolume(AudioMixer? mixer, string kind) => mixer?.SetFloat($"MixerUser{kind}",
        VolumeCal(UserDefault.GetInt($"Is{kind}", 1) != 0 ? UserDefault.GetFloat($"{kind}Value", DefaultSlider) : 0));

    private static GameObject? Refind(ref GameObject? known, string name) =>
        IsAlive(known) ? known : known = GameObject.Find(name);
}
