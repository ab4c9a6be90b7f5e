/*
 * Shows a debug overlay that runs only while isDemo is set: the fixed step measures the heap, and
 * the frame step smooths the frame time and writes both. ActiveDemo switches flag and object
 * together.
 */
using Ludo.UI;

namespace Praxon;

/// <summary>
/// An overlay with the version, the heap's size and the frame rate. Its presence holds the game to 30 frames a second.
/// </summary>
[LuaBound]
public sealed class FPSDisplay : Component
{
    private const float Megabyte = 1 << 20;

    public static FPSDisplay? instance;

    public bool isDemo;

    private float memUsage;
    private float deltaTime;
    private Text? textFps;

    public static void ActiveDemo(bool show)
    {
        if (!IsAlive(instance)) return;
        instance.isDemo = show;
        instance.GameObject.SetActive(show);
    }

    protected override void OnWake() => (instance, Time.TargetFrameRate) = (this, 30);

    protected override void OnStart()
    {
        textFps = GameObject.GetComponentInChildren<Text>();
        GameObject.SetActive(isDemo);
    }

    protected override void OnFrame()
    {
        if (!isDemo) return;
        // Moves a tenth of the way to the newest frame time, so one slow frame barely shows: from
        // 0.030, a frame of 0.130 gives 0.040, or 25 fps.
        deltaTime += (Time.DeltaTime - deltaTime) * 0.1f;
        textFps?.Content =
            FormattableString.Invariant($"Ver.{Save2DB.appversion}\nHeap : {memUsage:0.00} MB ({1 / deltaTime:0.}fps)");
    }

    protected override void OnFixedStep()
    {
        if (isDemo) memUsage = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
    }
}
