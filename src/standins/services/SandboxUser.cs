using Ludo.Services;

namespace Praxon.StandIns;

/// <summary>A player whom the game service lets in a frame after being asked.</summary>
public sealed class SandboxUser : ILocalUser
{
    public bool IsAuthenticated { get; private set; }

    public string Id => IsAuthenticated ? "sandbox-player" : "";

    public string UserName => IsAuthenticated ? "Sandbox Player" : "";

    public void Authenticate(Action<bool> answer) => MainThread.Post(() => answer(IsAuthenticated = true));
}
