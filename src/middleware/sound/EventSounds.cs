namespace Ludo.Sound;

/// <summary>
/// Runs its commands each time it is enabled. It begins disabled, so that preparing one is not heard.
/// </summary>
public sealed class EventSounds : Component
{
    public EventSounds() => Enabled = false;

    [Saved] public List<SoundEvent> EnableEvents { get; set; } = [];

    protected override void OnEnable() => EnableEvents.ForEach(command => command.Run());
}

public enum SoundCommand { PlayClip, FadeToVolume, TransitionToSnapshot }

/// <summary>One command of an <see cref="EventSounds"/>, to a playlist controller or to a mixer.</summary>
[Saved]
public sealed class SoundEvent
{
    [Saved] public SoundCommand Command { get; set; }

    [Saved] public string Controller { get; set; } = "";

    /// <summary>The name of a song in the controller's playlist.</summary>
    [Saved] public string Clip { get; set; } = "";

    [Saved] public float Volume { get; set; } = 1;

    [Saved] public AudioMixerSnapshot? Snapshot { get; set; }

    /// <summary>How long the fade or the transition takes.</summary>
    [Saved] public float Seconds { get; set; }

    internal void Run()
    {
        if (Command == SoundCommand.TransitionToSnapshot) Snapshot?.TransitionTo(Seconds);
        else if (PlaylistController.Find(Controller) is not { } controller)
            Debug.LogWarning($"There is no playlist controller \"{Controller}\".");
        else if (Command == SoundCommand.FadeToVolume) controller.FadeTo(Volume, Seconds);
        else PlayOn(controller);
    }

    private void PlayOn(PlaylistController controller)
    {
        if (controller.Playlist.Songs.Find(song => song.Name == Clip) is not { } song)
            Debug.LogWarning($"The playlist \"{controller.Playlist.Name}\" has no song \"{Clip}\".");
        // A track that a variation of the music keeps goes on in time with the others.
        else if (controller.CurrentSong != song || !controller.IsPlaying) controller.Play(song);
    }
}
