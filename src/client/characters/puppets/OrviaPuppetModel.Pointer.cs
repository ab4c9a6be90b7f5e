using System.Text;
using Ludo.Puppets;

namespace Praxon;

internal sealed partial class OrviaPuppetModel
{
    public string? raycastMode { get; private set; }

    /// <summary>
    /// How many meshes the last tap hit. The look target is told too: it does not follow a press on the model.
    /// </summary>
    public int raycastHitCount
    {
        get;
        set
        {
            field = value;
            modelTargetController?.raycastHitCount = value;
        }
    }

    /// <summary>The point (0, 0) eases back and then switches looking off.</summary>
    public void SetLookPoint(float x, float y, bool isImmediate, bool isAbsolute)
    {
        if (x != 0 || y != 0) SetLooking(true);
        modelTargetController?.SetPosition(new Vector3(x, y, 0), isImmediate, isAbsolute);
    }

    public void OpenLookAtMouse()
    {
        modelTargetController?.isMousePos = true;
        SetLooking(true);
    }

    public void CloseLookAtMouse()
    {
        if (modelTargetController is not { } target) return;
        target.isMousePos = false;
        target.SetPosition(target.nowSetPos, isImmediate: true, isAbsolute: false);
    }

    public void OpenRaycastHit(string? mode)
    {
        if (GetComponent<PuppetRaycaster>() == null)
            foreach (var mesh in modelBase?.Meshes ?? []) mesh.IsRaycastable = true;
        GameObject.GetOrAddComponent<PuppetRaycaster>().Enabled = true;
        GameObject.GetOrAddComponent<OrviaPuppetRaycastHit>().Enabled = true;
        (raycastHitCount, raycastMode) = (0, mode);
    }

    public void CloseRaycastHit()
    {
        GetComponent<PuppetRaycaster>()?.Enabled = false;
        GetComponent<OrviaPuppetRaycastHit>()?.Enabled = false;
        (raycastHitCount, raycastMode) = (0, null);
    }

    /// <summary>Reports a tap.</summary>
    public void RaycastHit(int hitCount, PuppetHit[] results)
    {
        // A loop: a query over these structs is compiled on the main thread when first run, at the first tap.
        var list = new StringBuilder(" ");
        for (var i = 0; i < Math.Min(hitCount, results.Length); i++) list.Append(results[i].Mesh.Name).Append(" | ");
        var names = list.ToString();
        OrviaLog.print(LogChannel, nameof(RaycastHit), hitCount, names);
        if (raycastMode == "RoleData") OrviaLoading.loading?.CallLuaFunction("RoleDataChangeMotion", names);
    }

    private void BindLook()
    {
        modelLookController = GetComponent<PuppetLookController>();
        modelLookController?.Target = modelTargetController?.GameObject;
        modelLookController?.Center = Transform;
        modelTargetController?.centerTarget = GameObject;
        SetLooking(false);
    }

    private void SetLooking(bool on)
    {
        modelTargetController?.Enabled = on;
        modelLookController?.Enabled = on && modelTargetController != null;
    }
}
