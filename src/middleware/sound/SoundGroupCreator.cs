namespace Ludo.Sound;

/// <summary>
/// Brings sounds and music with it: while it lives, its child sound groups are on the board, and each of its playlists
/// is loaded into the controller on the child of the same name.
/// </summary>
public sealed class SoundGroupCreator : Component
{
    private static readonly List<SoundGroupCreator> living = [];

    private readonly List<SoundGroup> created = [];

    [Saved] public List<Playlist> Playlists { get; set; } = [];

    /// <summary>The controllers, in the order of the playlists.</summary>
    public List<PlaylistController> Controllers { get; } = [];

    protected override void OnWake()
    {
        living.Add(this);
        foreach (var playlist in Playlists) LoadIntoController(playlist);
        foreach (var child in Transform.Children)
            if (child.GetComponent<SoundGroup>() != null) PutOnBoard(child.GameObject);
    }

    protected override void OnDestroy()
    {
        living.Remove(this);
        foreach (var group in created.FindAll(IsAlive))
        {
            // At once, and then from any other that brings the same name: a successor may wake before or after this.
            DestroyImmediate(group.GameObject);
            foreach (var other in living)
                if (other.Transform.Find(group.Name)?.GetComponent<SoundGroup>() is { } twin)
                    other.PutOnBoard(twin.GameObject);
        }
    }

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
        if (SoundBoard.Current is not { IsActiveAndEnabled: true } board) return;
        if (board.FindGroup(template.Name) != null) return;
        if (board.CreateGroup(template.Name, template) is { } group) created.Add(group);
    }
}
