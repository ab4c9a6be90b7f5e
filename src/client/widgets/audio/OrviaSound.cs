/*
 * Loads sound templates in a routine and registers them on the board, where the play, stop and
 * delete calls find them again by prefab name. Preparation must therefore finish before a sound is
 * first played. Volume fades act on whole buses instead of single groups, and share one static
 * slot for the script callback.
 */
using Ludo.Sound;

namespace Praxon;

/// <summary>Prepares and plays sound effects as named sound groups.</summary>
[LuaBound]
public sealed class OrviaSound : AudioController
{
    public static OrviaSound? instance;

    /// <summary>The parent of the prepared templates.</summary>
    [Transient] public GameObject sound = null!;

    private static LuaFunction? callBack;

    public void PrepareSound(string? clipName, string prefabName)
    {
        OrviaLog.print("Audio", $"設定音效-------------音源檔：{clipName}, prefab設定檔：{prefabName}");
        StartRoutine(PrepareSoundExe(clipName, prefabName));
    }

    /// <summary>
    /// The clip name is only logged; the prefab name alone picks the template. If loading fails,
    /// nothing is registered.
    /// </summary>
    public IEnumerator PrepareSoundExe(string? clipName, string prefabName)
    {
        OrviaLog.print("Audio", $"設置prefab設定檔：{clipName},{prefabName}");
        yield return Counted(AudioTemplates.Load($"Sound/{prefabName}", null, template =>
        {
            // A template with its own creator is placed under the holder; any other becomes a
            // group directly.
            if (template.GetComponent<SoundGroupCreator>() != null) AudioTemplates.Place(template, sound, prefabName);
            else Board.CreateGroup(prefabName, template);
        }));
    }

    public void SetSound(string prefabName)
    {
        if (Board.Group(prefabName) is { } group) group.Play();
        else OrviaLog.print("Tarnix", "沒有指定音效的Prefab，無法播放音效！");
    }

    public void StopSound(string prefabName)
    {
        OrviaLog.print("Tarnix", $"停止音效.................{prefabName}");
        Board.Group(prefabName)?.Stop();
    }

    /// <summary>Voices and playlist music go on.</summary>
    public void StopAllSound()
    {
        OrviaLog.print("Tarnix", "停止所有音效");
        foreach (var group in Board.Groups.Where(group => !group.Name.Contains("Voice"))) group.Stop();
    }

    public void DeleteSound(string prefabName) => Board.DeleteGroup(prefabName);

    /// <summary>Fades both effect buses to a volume from 0 to 1, over that many milliseconds.</summary>
    public void FadeVolume(float time, float vol, LuaFunction? callback)
    {
        OrviaLog.print("Tarnix", $"Fade音量大小至：{OrviaLog.GetString(vol)} (音量範圍 0-1 )");
        if (callback != null) OrviaLog.print("Tarnix", "要等待Fade音量");
        // Overwrites a callback still waiting from an earlier fade, even with null, so that one is
        // not called.
        callBack = callback;
        Board.FadeBus("SE", vol, time / 1000);
        // Both fades last equally long, 500 giving 0.5 seconds, so only this one reports the end
        // and the script is called once.
        Board.FadeBus("ESE", vol, time / 1000, callback == null ? null : CompleteFadeVolume);
    }

    protected override void OnWake() => (instance, sound) = (this, FindHolder("Sound"));

    private static void CompleteFadeVolume()
    {
        OrviaLog.print("Tarnix", "Fade音量完成，CallBack");
        PendingCall.Take(ref callBack);
    }
}
