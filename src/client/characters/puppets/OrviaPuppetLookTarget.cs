using Ludo.Puppets;
using Ludo.UI;

namespace Praxon;

/// <summary>
/// What a model looks at. It is a child of the model, but its local position stands for a point of the scene.
/// </summary>
internal sealed class OrviaPuppetLookTarget : Component
{
    private const int FramesToComeToRest = 30;
    private const float SnapDistance = 0.01f;

    private int count;

    /// <summary>Whether it follows the pointer while that is held.</summary>
    [Saved] public bool isMousePos { get; set; }

    /// <summary>In units a second.</summary>
    [Saved] public float moveSpeed { get; set; } = 50;

    public GameObject? centerTarget { get; set; }

    public Vector3 nowSetPos { get; private set; }

    public int raycastHitCount { get; set; }

    private Vector3 Centre => IsAlive(centerTarget) ? centerTarget.Transform.LocalPosition : Vector3.Zero;

    private Vector3 Goal => nowSetPos + Centre;

    private bool IsLedByPointer =>
        isMousePos && Input.IsPointerHeld(PointerId.LeftButton) && EventSystem.Selected == null && raycastHitCount == 0;

    public void SetPosition(Vector3 pos, bool isImmediate, bool isAbsolute)
    {
        (count, nowSetPos) = (0, pos);
        var goal = isAbsolute ? pos : Goal;
        if (isImmediate) Transform.LocalPosition = goal;
        else StepToward(goal);
    }

    /// <summary>Catches up at once with a model that has been moved.</summary>
    public void ChangeCenterTargetPos() => Transform.LocalPosition = Goal;

    protected override void OnFrame()
    {
        if (IsLedByPointer && Camera.Main is { } camera) FollowPointer(camera);
        else if (isMousePos && Vector3.Distance(Transform.LocalPosition, Goal) < SnapDistance) ChangeCenterTargetPos();
        else StepToward(Goal);

        if (isMousePos) count = 0;
        else if (nowSetPos == Vector3.Zero && ++count == FramesToComeToRest) SwitchOff();
    }

    private void FollowPointer(Camera camera)
    {
        var pointer = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0)) with { Z = 0 };
        StepToward(pointer);
        OrviaLog.print("Tarnix", "滑鼠位置：", Transform.LocalPosition, pointer, raycastHitCount);
    }

    private void StepToward(Vector3 goal)
    {
        var (from, step) = (Transform.LocalPosition, moveSpeed * Time.DeltaTime);
        var distance = Vector3.Distance(from, goal);
        Transform.LocalPosition = distance <= Math.Max(step, 0) ? goal : Vectors.Lerp(from, goal, step / distance);
    }

    private void SwitchOff()
    {
        count = 0;
        centerTarget?.GetComponent<PuppetLookController>()?.Enabled = false;
        Enabled = false;
    }
}
