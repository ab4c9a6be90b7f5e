using Ludo.UI;

namespace Praxon;

[LuaBound]
public enum ScreenMode { NONE, BEST, HEIGHT, WIDTH }

/// <summary>Fits the design size to the screen, for the main camera and for the canvas that it sits on.</summary>
[LuaBound]
public sealed class OrviaScreenScale : Component
{
    private const float UsualWidth = 1136;

    /// <summary>The screen in pixels, turned to the game's orientation.</summary>
    public static int currentWidth, currentHeight;

    /// <summary>How much of the canvas is seen, in its own units.</summary>
    public static int showWidth, showHeight;

    /// <summary>How much wider than usual the screen is; 1 when it is not.</summary>
    public static float widthScaleFix;

    /// <summary>Margins that keep clear of the notch and the home bar of a very wide screen.</summary>
    public static float deltaTop, deltaBottom, deltaLeft, deltaRight;

    public bool isPortrait;
    public int bestWidth = 960;
    public int bestHeight = 640;
    public ScreenMode mainCameraMode = ScreenMode.BEST;
    public int fixedMain;
    public ScreenMode canvasMode = ScreenMode.BEST;
    public int fixedCanvas;

    [Saved] private int pixelToUnit = 100;
    private Vector2 fittedSize;

    /// <summary>Design pixels to a screen pixel, so that the whole design size is seen.</summary>
    private float BestScale => Math.Max((float)bestWidth / currentWidth, (float)bestHeight / currentHeight);

    public void ResetScreen()
    {
        fittedSize = Screen.Size;
        var (longer, shorter) =
            (Math.Max(Screen.Width, Screen.Height), Math.Max(1, Math.Min(Screen.Width, Screen.Height)));
        (currentWidth, currentHeight) = isPortrait ? (shorter, longer) : (longer, shorter);
        SetScreenMode(mainCameraMode, canvasMode);
    }

    public void SetScreenMode(ScreenMode mainCameraMode, ScreenMode canvasMode)
    {
        (this.mainCameraMode, this.canvasMode) = (mainCameraMode, canvasMode);
        if (mainCameraMode == ScreenMode.BEST) FitCamera();
        if (GetComponent<CanvasScaler>() is { } scaler) FitCanvas(scaler);
    }

    protected override void OnWake() => ResetScreen();

    // Unlike a phone's screen, a window changes its size.
    protected override void OnFrame()
    {
        if (fittedSize != Screen.Size) ResetScreen();
    }

    private void FitCamera()
    {
        widthScaleFix = Math.Max(1, BestScale * currentWidth / UsualWidth);
        if (widthScaleFix > 1.12f) (deltaTop, deltaBottom, deltaLeft, deltaRight) = (0, 16, 52, -30);
        Camera.Main?.OrthographicSize = BestScale * (currentHeight * 0.5f / pixelToUnit);
    }

    private void FitCanvas(CanvasScaler scaler)
    {
        (showWidth, showHeight) = canvasMode switch
        {
            ScreenMode.BEST => ((int)(BestScale * currentWidth), (int)(BestScale * currentHeight)),
            ScreenMode.HEIGHT => (fixedCanvas * currentWidth / currentHeight, fixedCanvas),
            ScreenMode.WIDTH => (fixedCanvas, fixedCanvas * currentHeight / currentWidth),
            _ => ((int)scaler.ReferenceResolution.X, (int)scaler.ReferenceResolution.Y),
        };
        if (canvasMode is not (ScreenMode.BEST or ScreenMode.HEIGHT or ScreenMode.WIDTH)) return;

        scaler.ScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.MatchWidthOrHeight = canvasMode == ScreenMode.HEIGHT ? 1 : 0;
        scaler.ReferenceResolution = new(showWidth, showHeight);
    }
}
