using Ludo.Puppets;

namespace Praxon;

/// <summary>Tells the model beside it which of its meshes a press of the pointer hit.</summary>
internal sealed class OrviaPuppetRaycastHit : Component
{
    // So that the tap which brought the model on screen does not count as one on it.
    private const int WarmUpFrames = 10;
    private const int MaxHits = 10;

    private OrviaPuppetModel? model;
    private int readyCount;

    public PuppetRaycaster? Raycaster { get; private set; }

    public PuppetHit[] Results { get; private set; } = [];

    public void DoRaycast()
    {
        if (Camera.Main is not { } camera || Raycaster == null || model == null) return;
        Results = new PuppetHit[MaxHits];
        model.raycastHitCount = Raycaster.Raycast(camera.ScreenPointToRay(Input.PointerPosition), Results);
        if (model.raycastHitCount > 0) model.RaycastHit(model.raycastHitCount, Results);
    }

    protected override void OnWake() =>
        (Raycaster, model) = (GetComponent<PuppetRaycaster>(), GetComponent<OrviaPuppetModel>());

    protected override void OnFrame()
    {
        if (readyCount < WarmUpFrames) readyCount++;
        else if (Input.WasPointerPressed(PointerId.LeftButton)) DoRaycast();
    }
}
