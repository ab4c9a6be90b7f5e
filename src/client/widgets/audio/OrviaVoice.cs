namespace Praxon;

/// <summary>
/// Plays voice lines as named sound groups, calls back when they end, and lends their sources to the lip-sync.
/// </summary>
[LuaBound]
public sealed class OrviaVoice : AudioController
{
    public static OrviaVoice? instance;
    public static bool isMute;

    [Transient] public GameObject voice = null!;
    [Transient] public Dictionary<string, AudioSource> voiceAudioSource = [];
    [Transient] public Dictionary<string, object?> voiceObj = [];
    public AudioClip? prepareClip;

    private readonly Dictionary<string, LuaFunction?> callBackByPrefabName = [];
    private readonly Dictionary<string, float> callBackDelayTime = [];
    private readonly Dictionary<string, OrviaTimer> callBackTimer = [];
    private readonly Dictionary<string, Routine> waits = [];
    private bool isPlay;

    /// <summary>Remembers the audio source of a prepared voice, whose group and variation both have its name.</summary>
    public void GetAurelonInfo(string prefabName, object? obj)
    {
        if (voiceAudioSource.ContainsKey(prefabName)) return;
        voiceAudioSource[prefabName] = GameObject.Require<AudioSource>($"{prefabName}/{prefabName}");
        voiceObj[prefabName] = obj;
    }

    public void DelVoiceInfo(string prefabName)
    {
        voiceAudioSource.Remove(prefabName);
        voiceObj.Remove(prefabName);
    }

    /// <summary>Always none: clips come through the file-load queue.</summary>
    public AudioClip? LoadAudioClip(string? path) => null;

    public void SetVoice(string prefabName, AudioClip? clip)
    {
        var group = Board.Group(prefabName);
        group?.Stop();
        group?.ChangeVariation(prefabName, clip, 5);
    }

    public void PlayVoice(string prefabName) => Board.Group(prefabName)?.Play();

    public void PlayVoice(string prefabName, LuaFunction? callback) =>
        PlayThenCall(prefabName, callback, isRoleStop: false);

    /// <summary>
    /// Calls back <paramref name="delay"/> milliseconds after the line; a role stop may hold that pause.
    /// </summary>
    public void PlayVoiceWaitDelay(string prefabName, LuaFunction? callback, float delay, bool isRoleStop)
    {
        callBackDelayTime[prefabName] = delay;
        PlayThenCall(prefabName, callback, isRoleStop);
    }

    public IEnumerator WaitVoiceCallback(string prefabName, bool isRoleStop)
    {
        yield return Board.PlayAndWait(prefabName);
        if (callBackDelayTime.Remove(prefabName, out var delay) && delay != 0)
            callBackTimer[prefabName] = OrviaTimer.CreateTimer(delay, isRoleStop);
        while (callBackTimer.GetValueOrDefault(prefabName) is { isWait: true }) yield return null;

        callBackTimer.Remove(prefabName);
        if (callBackByPrefabName.Remove(prefabName, out var callback)) callback?.Call();
    }

    /// <summary>A callback that waits for the line is still called.</summary>
    public void StopVoice(string prefabName)
    {
        callBackDelayTime.Remove(prefabName);
        if (callBackTimer.Remove(prefabName, out var timer)) timer.StopTimer();
        Board.Group(prefabName)?.Stop();
    }

    /// <summary>
    /// Drops the line's pending callback and stops it; <paramref name="callback"/> then runs a frame later.
    /// </summary>
    public void ClearVoiceCallback(string prefabName, LuaFunction? callback)
    {
        if (!callBackByPrefabName.Remove(prefabName))
        {
            callback?.Call();
            return;
        }
        // Left to end by itself, it would also serve a line that begins in this frame, beside that line's own wait.
        if (waits.Remove(prefabName, out var wait)) wait.Stop();
        StopVoice(prefabName);
        StartRoutine(ClearVoiceCallbackExe(callback));
    }

    public IEnumerator ClearVoiceCallbackExe(LuaFunction? callback) => PendingCall.NextFrame(callback);

    /// <summary>Plays the shared group "Voice" and waits for its end; with false, does neither.</summary>
    public IEnumerator WaitForVoice(bool isWait)
    {
        if (!isWait) yield break;
        isPlay = true;
        try
        {
            yield return Board.PlayAndWait("Voice");
            OrviaLog.print("Audio", "PlayVoice Finish");
        }
        finally
        {
            isPlay = false;
        }
    }

    /// <summary>The same, while the character model of that path talks.</summary>
    public IEnumerator WaitForVoice(string? model)
    {
        if (model != null) OrviaPuppetLua.StartTalking(model, nameDefine: null);
        try
        {
            yield return WaitForVoice(isWait: true);
        }
        finally
        {
            if (model != null) OrviaPuppetLua.EndTalking(model, nameDefine: null);
        }
    }

    public IEnumerator WaitForVoiceFinish()
    {
        while (isPlay) yield return null;
    }

    protected override void OnWake() => (instance, voice) = (this, FindHolder("Voice"));

    // A wait that is running already delivers the newer callback.
    private void PlayThenCall(string prefabName, LuaFunction? callback, bool isRoleStop)
    {
        var isWaiting = callBackByPrefabName.ContainsKey(prefabName);
        callBackByPrefabName[prefabName] = callback;
        if (isWaiting) PlayVoice(prefabName);
        else waits[prefabName] = StartRoutine(WaitVoiceCallback(prefabName, isRoleStop));
    }
}
