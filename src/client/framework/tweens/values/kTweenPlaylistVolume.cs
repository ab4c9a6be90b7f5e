using Ludo.Sound;

namespace Kinetra;

/// <summary>Fades a playlist controller, and can tell the music controller when it has.</summary>
public sealed class kTweenPlaylistVolume : kTween<float>
{
    /// <summary>When none, the object's own.</summary>
    public PlaylistController? pc;

    private string? playlistName;

    public static kTweenPlaylistVolume? Begin(
        GameObject? go, float from, float to, float duration, float delay, string? pName, bool skip = false)
    {
        if (Begin<kTweenPlaylistVolume>(go, from, to, duration, delay, skip) is not { } tween) return null;
        (tween.playlistName, tween.onFinishedLua) = (pName, null);
        tween.Then(pName == null ? null : tween.FadeFinish);
        return tween;
    }

    public void FadeFinish() => Praxon.OrviaMusic.instance?.PlayListFadeFinish(playlistName ?? "", pc);

    protected override void OnUpdate(float factor, bool isFinished) =>
        Driven(ref pc)?.Volume = float.Lerp(from, to, factor);
}
