namespace Praxon;

/// <summary>
/// Keeps its object's depth equal to its height, so that what stands lower on the screen is drawn in front.
/// </summary>
public sealed class OrviaDepth : Component
{
    private float Xposition;
    private float Yposition;

    protected override void OnWake() => Follow();

    protected override void OnFrame()
    {
        if (Transform.Position.AsVector2() != new Vector2(Xposition, Yposition)) Follow();
    }

    private void Follow()
    {
        (Xposition, Yposition) = (Transform.Position.X, Transform.Position.Y);
        Transform.Position = new Vector3(Xposition, Yposition, Yposition);
    }
}
