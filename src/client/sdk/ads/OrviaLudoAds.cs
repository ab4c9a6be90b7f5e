/*
 * Puts one shared object between the scripts and the engine's ads service. initialize hands that
 * object to the service as its listener, and Show marks a placement as playing before it asks for
 * the ad. The service's callbacks then look up the Lua functions stored for the placement, and
 * OnFinished or OnError clears the mark so that the next Show can go through. Callbacks from other
 * threads are queued, so Lua runs on the main thread.
 */
using Ludo.Services;

namespace Praxon;

/// <summary>The engine's ads service, with Lua listeners for each placement. One ad plays at a time.</summary>
internal sealed class OrviaLudoAds : IAdsListener
{
    private static readonly Dictionary<string, AdsListener> Listeners = [];
    private static OrviaLudoAds? instance;
    private static bool initialized;

    private string? nowPlayingAds;

    public static OrviaLudoAds Instance => instance ??= new();

    public static string? GameID { get; private set; }

    public static bool IsTest { get; private set; }

    public void initialize(string _gameID, bool _isTest)
    {
        if (initialized)
        {
            Debug.Log("LudoAds initialized with " + _gameID);
            return;
        }

        (GameID, IsTest) = (_gameID, _isTest);
        PlatformServices.Ads?.Initialize(GameID, IsTest);
        PlatformServices.Ads?.AddListener(Instance);
        initialized = true;
    }

    public void AddListener(
        string placementId, LuaFunction? OnFinish, LuaFunction? OnReady, LuaFunction? OnStart, LuaFunction? OnError)
    {
        // The first listener of a placement stays: a second one is logged and dropped.
        if (Listeners.ContainsKey(placementId)) Debug.Log(placementId + " already exist");
        else if (PlatformServices.Ads != null) Listeners[placementId] = new(OnFinish, OnReady, OnStart, OnError);
    }

    public void Show(string placementId)
    {
        if (nowPlayingAds != null)
        {
            Debug.Log($"Ads {nowPlayingAds} playing now.");
        }
        else if (PlatformServices.Ads is { } service)
        {
            nowPlayingAds = placementId;
            service.Show(placementId);
        }
    }

    void IAdsListener.OnReady(string placementId) => OnMainThread(() => ListenerOf(placementId).OnReady?.Call());

    void IAdsListener.OnStarted(string placementId) => OnMainThread(() => ListenerOf(placementId).OnStart?.Call());

    /// <summary>
    /// The mark is cleared after the listener returns, so a Show made from inside the listener is
    /// still refused.
    /// </summary>
    void IAdsListener.OnFinished(string placementId, AdResult result) => OnMainThread(() =>
    {
        if (result == AdResult.Finished) ListenerOf(placementId).OnReward?.Call();
        else ListenerOf(placementId).OnError?.Call("End ads with result " + result);
        nowPlayingAds = null;
    });

    /// <summary>
    /// The service names no placement here, so the message goes to the one marked as playing, if
    /// there is one.
    /// </summary>
    void IAdsListener.OnError(string? message) => OnMainThread(() =>
    {
        if (message != null && nowPlayingAds != null) ListenerOf(nowPlayingAds).OnError?.Call(message);
        nowPlayingAds = null;
    });

    /// <summary>
    /// An unknown placement gives a default struct whose functions are null, so the callers' ?.Call
    /// does nothing.
    /// </summary>
    private static AdsListener ListenerOf(string placementId) => Listeners.GetValueOrDefault(placementId);

    private static void OnMainThread(System.Action work)
    {
        if (MainThread.IsCurrent) work();
        else SDKTaskExecuter.AddCoroutine(Queued());

        IEnumerator Queued()
        {
            work();
            yield break;
        }
    }

    private readonly record struct AdsListener(
        LuaFunction? OnReward, LuaFunction? OnReady, LuaFunction? OnStart, LuaFunction? OnError);
}
