namespace Praxon.Player;

/// <summary>Where the engine's mix goes once the game runs: a thread of the card's, or one of our own.</summary>
internal interface ISoundOutput : IDisposable
{
    void SetPlaying(bool playing);
}
