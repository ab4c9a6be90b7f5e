namespace Ludo.Sound;

/// <summary>
/// Brings sounds and music with it: while it lives, its child sound groups are on the board, and each of its playlists
/// is loaded into the controller on the child of the same name.
/// </summary>
public sealed class SoundGroupCreator : Component
{
    private readonly List<SoundGroup> created = [];

    [Saved] public List<Playlist> Playlists { get; set; } = [];

    /// <summary>The controllers, in the order of the playlists.</summary>
    public List<PlaylistController> Controllers { get; } = [];

    protected override void OnWake()
    {
        foreach (var playlist in Playlists) LoadIntoController(playlist);
        foreach (var child in Transform.Children)
            if (child.GetComponent<SoundGroup>() != null) PutOnBoard(child.GameObject);
    }

    protected override void OnDestroy() => created.ForEach(group => Destroy(group.GameObject));

    private void LoadIntoController(Playlist playlist)
    {
        if (Transform.Find(playlist.Name)?.GetComponent<PlaylistController>() is not { } controller)
        {
            Debug.LogError($"\"{Name}\" has no child with a controller for the playlist \"{playlist.Name}\".");
            return;
        }
        controller.Playlist = playlist;
        Controllers.Add(controller);
    }

    private void PutOnBoard(GameObject template)
    {
        if (SoundBoard.Current is not { } board || board.FindGroup(template.Name) != null) return;
        if (board.CreateGroup(template.Name, template) is { } group) created.Add(group);
    }
}
