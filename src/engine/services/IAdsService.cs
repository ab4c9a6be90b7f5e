namespace Ludo.Services;

public enum AdResult { Failed, Skipped, Finished }

/// <summary>Shows advertisements by placement.</summary>
public interface IAdsService
{
    void Initialize(string gameId, bool isTest);

    void AddListener(IAdsListener listener);

    void Show(string placementId);
}

/// <summary>Hears from the ads service, on a thread of the service's choosing.</summary>
public interface IAdsListener
{
    void OnReady(string placementId);

    void OnStarted(string placementId);

    void OnFinished(string placementId, AdResult result);

    void OnError(string? message);
}
