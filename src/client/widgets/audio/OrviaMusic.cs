using Ludo.Sound;

namespace Praxon;

/// <summary>
/// Plays the background music. A name "A" is a piece of one or more playlists, "A-B" a set that varies that piece, and
/// any other name a plain sound group.
/// </summary>
[LuaBound]
public sealed partial class OrviaMusic : AudioController
{
    public static OrviaMusic? instance;

    /// <summary>Keeps plain sound groups from starting; playlists play all the same.</summary>
    public static bool isMute;

    public AudioMixer? mixerUserMusic;
    public AudioMixer? mixerUserSound;
    public AudioMixer? mixerUserVoice;
    public AudioMixer? mixerMusic;
    public AudioMixer? mixerSound;

    [Transient] public string nowPlaying = "";
    [Transient] public string nowSetPlaying = "";

    private readonly Dictionary<string, List<PlaylistController>> bgmController = [];

    /// <summary>The parent of the prepared templates.</summary>
    private GameObject music = null!;

    /// <summary>The music to resume when the mute ends.</summary>
    private string setMute = "";

    /// <summary>Sets an exposed parameter, in decibels, of the "MUSIC", "SOUND" or "VOICE" mixer.</summary>
    public void SetMixerVolume(string? mode, string mixerName, float volume)
    {
        if (mode == "MUSIC") mixerUserMusic?.SetFloat(mixerName, volume);
        else if (mode == "SOUND") mixerUserSound?.SetFloat(mixerName, volume);
        else if (mode == "VOICE") mixerUserVoice?.SetFloat(mixerName, volume);
    }

    public void PrepareMusic(string? dirPath, string prefabName, string? isOpenMini = null)
    {
        Log($"設定音樂-------------音源檔：{dirPath}, prefab設定檔：{prefabName}");
        StartRoutine(PrepareMusicExe(dirPath, prefabName, isOpenMini));
    }

    /// <summary>Loads the music's template, and before that of a set the one of its piece.</summary>
    public IEnumerator PrepareMusicExe(string? dirPath, string prefabName, string? isOpenMini) =>
        Counted(Prepare(dirPath, prefabName, isOpenMini));

    /// <summary>
    /// Switches in the next frame, fading over that many milliseconds. Only a plain sound group calls back.
    /// </summary>
    /// <param name="trackSet">For a controller's name, the song that it plays in place of its first.</param>
    public void SetMusic(string prefabName, float time, LuaFunction? callback, LuaTable? trackSet = null) =>
        StartRoutine(Switch(prefabName, time / 1000, callback, trackSet));

    public void StopMusic()
    {
        Log("停止播放音樂");
        Silence(TakePlaying());
    }

    /// <summary>Fades out over that many seconds, not milliseconds.</summary>
    public void FadeOutMusic(float sec, LuaFunction? callback)
    {
        Log("淡出音樂：", nowPlaying, nowSetPlaying);
        var name = TakePlaying();
        if (sec > 0 && bgmController.GetValueOrDefault(name) is [_, ..] controllers)
            FadeOutPlaylists(name, controllers, sec, callback);
        else if (sec > 0 && Board.FindGroup(name) is { } group) FadeOutGroup(group, sec, callback);
        else
        {
            Silence(name);
            StartRoutine(PendingCall.NextFrame(callback));
        }
    }

    /// <summary>Turns the mute on or off.</summary>
    public void SetMute()
    {
        isMute = !isMute;
        if (isMute)
        {
            var interrupted = nowPlaying;
            StopMusic();
            setMute = interrupted;
        }
        else if ((setMute != "" ? setMute : nowPlaying) is not "" and var name) SetMusic(name, 500, null);
    }

    public string GetPlayingMusic()
    {
        var name = nowSetPlaying == "" ? nowPlaying : $"{nowPlaying}-{nowSetPlaying}";
        OrviaLog.print("Tarnix", "目前播放音樂", name);
        return name;
    }

    protected override void OnWake() => (instance, music) = (this, FindHolder("Music"));

    private static void Log(params object?[] parts) => OrviaLog.print(["Audio", .. parts]);

    private Transform? Prepared(string name) => music.Transform.Find(name);

    private IEnumerator Prepare(string? dirPath, string name, string? isOpenMini)
    {
        Log($"設置prefab設定檔：{dirPath},{name}");
        if (name.Split('-') is [var piece, _, ..]) yield return Prepare(dirPath, piece, isOpenMini);
        if (Prepared(name) != null) yield break;

        yield return AudioTemplates.Load($"Music/{FileManager.PathCombine(dirPath, name)}", isOpenMini, template =>
        {
            if (Prepared(name) != null) return;
            OrviaLog.print("Tarnix", $"新音樂方法創Prefab~~~{template.Name}");
            var placed = AudioTemplates.Place(template, music, name);
            if (placed.GetComponent<SoundGroupCreator>() is not { Playlists.Count: > 0 } creator) return;
            creator.Controllers.ForEach(controller => controller.OriginalVolume = controller.Volume);
            bgmController[name] = creator.Controllers;
        });
    }

    private IEnumerator Switch(string name, float seconds, LuaFunction? callback, LuaTable? trackSet)
    {
        yield return null;
        setMute = "";
        var (piece, set) = name.Split('-') is [var first, var second, ..] ? (first, second) : (name, "");
        if (piece != name && Prepared(name) == null)
            OrviaLog.print("Tarnix", "<color=red>Music Object上找不到音樂Prefab檔！！！！</color>", name);
        else if (bgmController.ContainsKey(piece)) SwitchToPlaylists(piece, set, seconds, trackSet);
        else SwitchToGroup(piece, seconds, callback);
    }

    /// <summary>Forgets what plays and gives its name.</summary>
    private string TakePlaying()
    {
        var name = nowPlaying;
        nowPlaying = nowSetPlaying = setMute = "";
        return name;
    }

    private void Silence(string name)
    {
        if (bgmController.ContainsKey(name)) PlaylistController.StopAll();
        else if (name != "") Board.Group(name)?.Stop();
    }
}
