namespace Praxon;

/// <summary>The title's way on after a failed check. Its child "Face" shows only while nothing else leads on.</summary>
public sealed class Ui_Download : Component
{
    private GameObject face = null!;

    protected override void OnWake()
    {
        face = GameObject.Require("Face");
        GameObject.OnClick((name, eventData) => VelviInitalize.instance?.OnClickButton(name, eventData));
    }

    protected override void OnLateFrame() => face.SetActive(VelviInitalize.instance is { IsStranded: true });
}
