namespace Praxon;

/// <summary>Passes the events of the full screen's and the airship's animations on to the loading manager.</summary>
public sealed class Loading_Full : Component
{
    [Transient] public Loading_Full? instance;
    [Transient] public Animator? loadAnimator;

    public void OpenFullFin() => OrviaLoading.loading?.OnFinishedBegin();

    public void NowLoading() => OrviaLoading.loading?.isFullAnimeMiddle = true;

    public void EndFullFin() => OrviaLoading.loading?.OnFinishedEnd();

    public void OpenShipFin() => OrviaLoading.loading?.OnFinishedBeginShip();

    /// <summary>Holds the airship in flight until its bar sends it on, unless the bar has done so already.</summary>
    public void NowFlighting() => loadAnimator?.Enabled = OrviaLoading.loading?.IsShipLanding ?? false;

    public void EndShipFin() => OrviaLoading.loading?.OnFinishedEndShip();

    protected override void OnStart()
    {
        (instance, loadAnimator) = (this, GetComponent<Animator>());
        Transform.Find("ClickRect")?.GetComponent<OrviaClick>()?.canClickOnLoad = true;
    }
}
