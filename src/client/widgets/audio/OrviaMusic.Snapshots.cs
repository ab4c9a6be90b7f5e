using Ludo.Sound;

namespace Praxon;

// Mixer snapshots, each switched to by the events of a template of its own.
public sealed partial class OrviaMusic
{
    public IEnumerator PrepareSnapshot(string prefabName)
    {
        if (Prepared(prefabName) == null)
            yield return AudioTemplates.Load(
                $"Snapshots/{prefabName}", null, template => AudioTemplates.Place(template, music, prefabName));
    }

    /// <summary>Moves to the snapshot in the time that its template gives.</summary>
    public void SetSnapshot(string prefabName) => Retrigger(music.Require<EventSounds>(prefabName));

    /// <summary>
    /// Moves in that many milliseconds, or with -1 in the template's time, and calls back at the end.
    /// </summary>
    public void SetSnapshot(string prefabName, float time, LuaFunction? callback)
    {
        var events = music.Require<EventSounds>(prefabName);
        var transition =
            events.EnableEvents.Find(command => command.Command == SoundCommand.TransitionToSnapshot) ?? new();
        var stored = transition.Seconds;
        var times = FormattableString.Invariant($"snapshotTransitionTime：{stored}/{time}");
        OrviaLog.print("Tarnix", "SoundEvent解析結果：", times);

        // Put back at once, so that a second call during the transition still finds the template's own time.
        var seconds = transition.Seconds = time == -1 ? stored : time / 1000;
        Retrigger(events);
        transition.Seconds = stored;
        StartRoutine(WaitForSnapshot(seconds, stored, callback));
    }

    private static IEnumerator WaitForSnapshot(float seconds, float stored, LuaFunction? callback)
    {
        yield return new WaitForSeconds(Math.Max(seconds, 0.001f));
        OrviaLog.print("Tarnix", "重設transitionTime：", stored);
        OrviaLog.print("Tarnix", "callback：", callback);
        callback?.Call();
    }
}
