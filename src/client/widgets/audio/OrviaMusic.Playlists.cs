using Kinetra;
using Ludo.Sound;

namespace Praxon;

// Pieces made of playlists, and their sets.
public sealed partial class OrviaMusic
{
    private readonly Dictionary<string, LuaFunction?> waitForStop = [];

    /// <summary>For a piece that is fading out, how many of its controllers have not yet finished.</summary>
    private readonly Dictionary<string, int> waitForStopCount = [];

    /// <summary>Stops one piece and puts its volumes back.</summary>
    public void StopMusic(string prefabName)
    {
        Log("停止音樂", prefabName);
        foreach (var controller in bgmController.GetValueOrDefault(prefabName, []))
        {
            controller.Stop();
            controller.Volume = controller.OriginalVolume;
        }
    }

    /// <summary>
    /// One controller's fade-out has ended; after the last the piece stops and the script is called back.
    /// </summary>
    public void PlayListFadeFinish(string prefabName, PlaylistController? controller)
    {
        if (!waitForStopCount.ContainsKey(prefabName) || --waitForStopCount[prefabName] > 0) return;
        StopMusic(prefabName);
        waitForStopCount.Remove(prefabName);
        if (waitForStop.Remove(prefabName, out var callback)) callback?.Call();
    }

    private static void CancelFade(PlaylistController controller) =>
        controller.GetComponent<kTweenPlaylistVolume>()?.Enabled = false;

    private static void StartPiece(List<PlaylistController> controllers, float seconds, LuaTable? trackSet)
    {
        foreach (var controller in controllers)
        {
            // Without a fade too: a set or a cancelled fade-out may have left the volume anywhere.
            CancelFade(controller);
            controller.Volume = seconds > 0 ? 0 : controller.OriginalVolume;
            if (seconds > 0)
                kTweenPlaylistVolume.Begin(
                    controller.GameObject, 0, controller.OriginalVolume, seconds, 0, null, skip: true);

            var (songs, wanted) = (controller.Playlist.Songs, trackSet?[controller.Name] as string);
            if ((songs.Find(song => song.Name == wanted) ?? songs.FirstOrDefault()) is { } chosen)
                controller.Play(chosen);
        }
    }

    private static void Retrigger(EventSounds events)
    {
        events.Enabled = false;
        events.Enabled = true;
    }

    private void SwitchToPlaylists(string piece, string set, float seconds, LuaTable? trackSet)
    {
        var controllers = bgmController[piece];
        if (waitForStop.Remove(piece)) controllers.ForEach(CancelFade);
        waitForStopCount.Remove(piece);

        if (nowPlaying != "" && nowPlaying != piece)
        {
            if (seconds > 0) FadeOutMusic(seconds, null);
            else StopMusic();
        }

        if (set == "" ? nowPlaying == piece : nowSetPlaying == set) return;
        if (set == "") StartPiece(controllers, seconds, trackSet);
        else if (Prepared($"{piece}-{set}")?.GetComponent<EventSounds>() is { } events) StartSet(controllers, events);
        (nowPlaying, nowSetPlaying) = (piece, set);
    }

    private void StartSet(List<PlaylistController> controllers, EventSounds events)
    {
        // The set's own fades take over from a fade-in that is still running; the other tracks go on rising.
        foreach (var fade in events.EnableEvents.Where(command => command.Command == SoundCommand.FadeToVolume))
            if (controllers.Find(controller => controller.Name == fade.Controller) is { } faded) CancelFade(faded);

        if (nowPlaying == "")
        {
            controllers.ForEach(controller => controller.Volume = 0);
            OrviaLog.print("Tarnix", "SoundEvent解析結果：",
                "PlayClip：", Listed(SoundCommand.PlayClip, command => command.Clip),
                "FadeToVolume：", Listed(SoundCommand.FadeToVolume, command => OrviaLog.GetString(command.Volume)));
        }
        Retrigger(events);

        string Listed(SoundCommand kind, Func<SoundEvent, string> value) => string.Join('|',
            events.EnableEvents.Where(command => command.Command == kind)
                .Select(command => $"{command.Controller}={value(command)}"));
    }

    private void FadeOutPlaylists(
        string piece, List<PlaylistController> controllers, float seconds, LuaFunction? callback)
    {
        (waitForStop[piece], waitForStopCount[piece]) = (callback, controllers.Count);
        foreach (var controller in controllers)
            kTweenPlaylistVolume.Begin(controller.GameObject, controller.Volume, 0, seconds, 0, piece, skip: true);
    }
}
