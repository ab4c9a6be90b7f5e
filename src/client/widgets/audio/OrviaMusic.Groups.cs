using Ludo.Sound;

namespace Praxon;

// Music that is a plain sound group on the bus "BGM", and the fades of that bus.
public sealed partial class OrviaMusic
{
    private const string Bus = "BGM";

    private static bool isFade;
    private static SoundGroup? nowFadeOut;
    private static float nowFadeOutVol;
    private static LuaFunction? callBackIn;
    private static LuaFunction? callBackVol;
    private static LuaFunction? callBackOut;

    /// <summary>The volume to which the bus comes back when a group fades in.</summary>
    private float nowBusVolume = 1;

    /// <summary>From the next frame, fades the bus to a volume from 0 to 1 over that many milliseconds.</summary>
    public void FadeVolume(float time, float vol, LuaFunction? callback) =>
        StartRoutine(FadeBus(time / 1000, vol, callback));

    public IEnumerator WaitForFadeFinish()
    {
        while (isFade) yield return null;
    }

    private static void CompleteSetMusic()
    {
        Log("淡入音樂結束，CallBack：", callBackIn);
        EndFade(ref callBackIn);
    }

    private static void CompleteFadeVolume()
    {
        Log("Fade音量完成，CallBack", callBackVol);
        EndFade(ref callBackVol);
    }

    private static void CompleteFadeOutMusic()
    {
        Log("淡出音樂結束，CallBack");
        StopFadingGroup();
        EndFade(ref callBackOut);
    }

    // The flag first: the callback may start the next fade.
    private static void EndFade(ref LuaFunction? slot)
    {
        isFade = false;
        PendingCall.Take(ref slot);
    }

    private static void StopFadingGroup()
    {
        nowFadeOut?.Stop();
        nowFadeOut?.Volume = nowFadeOutVol;
        nowFadeOut = null;
    }

    private static void FadeOutGroup(SoundGroup group, float seconds, LuaFunction? callback)
    {
        StopFadingGroup();
        (isFade, nowFadeOut, nowFadeOutVol, callBackOut) = (true, group, group.Volume, callback);
        group.FadeTo(0, seconds, CompleteFadeOutMusic);
    }

    private IEnumerator FadeBus(float seconds, float volume, LuaFunction? callback)
    {
        yield return null;
        Log($"Fade音量大小至：{OrviaLog.GetString(volume)} (音量範圍 0-1 )");
        if (callback != null) Log("要等待Fade音量");
        (nowBusVolume, isFade, callBackVol) = (volume, true, callback ?? callBackVol);
        Board.FadeBus(Bus, volume, seconds, CompleteFadeVolume);
    }

    private void SwitchToGroup(string name, float seconds, LuaFunction? callback)
    {
        if (nowPlaying == name) Log($"指定音樂與目前播放的音樂相同！........{name}");
        else if (Board.Group(name) is not { } group) Log($"沒有指定音樂的Prefab，無法撥放音樂！........{name}");
        else if (StartGroup(group) && seconds > 0)
        {
            (isFade, callBackIn) = (true, callback);
            Board.FadeBus(Bus, 0, 0);
            Board.FadeBus(Bus, nowBusVolume, seconds, CompleteSetMusic);
            group.Play();
            return;
        }
        else if (!isMute) group.Play();
        callback?.Call();
    }

    /// <summary>Clears the way for the group, and tells whether it may sound.</summary>
    private bool StartGroup(SoundGroup group)
    {
        if (nowPlaying != "") StopMusic();
        if (nowFadeOut == group)
        {
            StopFadingGroup();
            isFade = false;
        }
        Log($"播放音樂.................{group.Name}");
        if (isMute) setMute = group.Name;
        else nowPlaying = group.Name;
        return !isMute;
    }
}
