namespace Praxon.Player;

/// <summary>A reason why the game cannot be played here, in one line for the person who started it.</summary>
internal sealed class PlayerException(string message) : Exception(message);
