using Ludo.Services;

namespace Praxon.StandIns;

/// <summary>An ads service with two placements, whose ads are over in the frame after they were asked for.</summary>
public sealed class SandboxAds : IAdsService
{
    private static readonly Dictionary<string, AdResult> placements = new()
    {
        ["rewarded"] = AdResult.Finished,
        ["skippable"] = AdResult.Skipped,
    };

    private readonly List<IAdsListener> listeners = [];
    private bool isInitialized;

    public void Initialize(string gameId, bool isTest)
    {
        isInitialized = true;
        foreach (var placementId in placements.Keys) Tell(listener => listener.OnReady(placementId));
    }

    public void AddListener(IAdsListener listener) => listeners.Add(listener);

    public void Show(string placementId)
    {
        if (!isInitialized || !placements.TryGetValue(placementId, out var result))
        {
            Tell(listener => listener.OnError($"The placement {placementId} is not ready"));
            return;
        }

        Tell(listener => listener.OnStarted(placementId));
        Tell(listener => listener.OnFinished(placementId, result));
        Tell(listener => listener.OnReady(placementId));
    }

    private void Tell(Action<IAdsListener> news) => MainThread.Post(() => listeners.ForEach(news));
}
