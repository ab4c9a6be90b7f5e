namespace Ludo.Sound;

/// <summary>Plays one track of the music. Several controllers together make a layered piece.</summary>
[Requires(typeof(AudioSource))]
public sealed class PlaylistController : Component
{
    private static readonly List<PlaylistController> all = [];

    private Fade volume = new(1);

    /// <summary>From 0 to 1. Setting it drops a fade that is under way.</summary>
    [Saved] public float Volume { get => volume.Value; set => volume = new(value); }

    /// <summary>The volume that its user comes back to after a fade-out.</summary>
    public float OriginalVolume { get; set; } = 1;

    public Playlist Playlist { get; internal set; } = new();

    public Song? CurrentSong { get; private set; }

    public bool IsPlaying => Source.IsPlaying;

    private AudioSource Source => field ??= GameObject.GetOrAddComponent<AudioSource>();

    public static PlaylistController? Find(string name) => all.Find(controller => controller.Name == name);

    public static void StopAll() => all.ForEach(controller => controller.Stop());

    /// <summary>Starts the song at once, in place of the one that plays.</summary>
    public void Play(Song song)
    {
        CurrentSong = song;
        (Source.Clip, Source.Loop) = (song.Clip, song.Loop);
        ApplyVolume();
        Source.Play();
    }

    /// <summary>Falls silent and is as if it had never played, but for its volume.</summary>
    public void Stop()
    {
        Source.Stop();
        CurrentSong = null;
        volume = new(Volume);
    }

    public void FadeTo(float target, float seconds) => volume = volume.Toward(target, seconds);

    protected override void OnWake() => all.Add(this);

    protected override void OnLateFrame() => ApplyVolume();

    protected override void OnDestroy() => all.Remove(this);

    private void ApplyVolume() => Source.Volume = Volume * (CurrentSong?.Volume ?? 1);
}
