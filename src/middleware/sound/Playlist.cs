namespace Ludo.Sound;

/// <summary>The songs that one <see cref="PlaylistController"/> chooses from.</summary>
[Saved]
public sealed class Playlist
{
    [Saved] public string Name { get; set; } = "";

    [Saved] public List<Song> Songs { get; set; } = [];
}

/// <summary>One piece of a playlist.</summary>
[Saved]
public sealed class Song
{
    /// <summary>The clip's name, unless the song has one of its own.</summary>
    [Saved] public string Name { get => field is "" ? Clip?.Name ?? "" : field; set; } = "";

    [Saved] public AudioClip? Clip { get; set; }

    [Saved] public float Volume { get; set; } = 1;

    [Saved] public bool Loop { get; set; } = true;
}
