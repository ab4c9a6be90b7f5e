namespace Praxon.Player;

/// <summary>How the game is to be played, as the command line gives it.</summary>
/// <param name="Game">The folder that the game was packed into.</param>
/// <param name="Data">The persistent data folder; null for the user's.</param>
/// <param name="Settings">Replacements for compiled settings, each as KEY=VALUE.</param>
/// <param name="Scene">The scene to begin with.</param>
/// <param name="Frames">Null to play until the game is closed.</param>
internal sealed record PlayOptions(
    string Game,
    string? Data,
    IReadOnlyList<string> Settings,
    (int Width, int Height) Size,
    string Scene,
    bool Phone,
    bool Headless,
    int? Frames);
