namespace Ludo.Services;

/// <summary>The player as the platform's game service knows them.</summary>
public interface ILocalUser
{
    bool IsAuthenticated { get; }

    string Id { get; }

    string UserName { get; }

    /// <summary>Answers on the main thread, with whether it succeeded.</summary>
    void Authenticate(Action<bool> answer);
}
