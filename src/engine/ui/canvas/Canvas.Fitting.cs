/*
 * Makes a root canvas cover its camera's view, or the screen when it has no camera, and gives a
 * canvas that has come under another one its earlier placement back. Fit chooses between the two,
 * and Cover computes the rectangle.
 */
namespace Ludo.UI;

public sealed partial class Canvas
{
    private float scaleFactor = 1;

    // A template's canvas is a root for a moment, between being copied and being given its parent.
    private Placement? placementBeforeFitting;

    /// <summary>Screen pixels to one unit of the canvas.</summary>
    public float ScaleFactor => Root.scaleFactor;

    internal static void FitAll()
    {
        for (var i = 0; i < enabled.Count; i++) enabled[i].Fit();
    }

    internal void Fit()
    {
        if (!IsActiveAndEnabled) return;
        if (IsRoot)
        {
            // Only the first fit records the placement; a later one would record what Cover has
            // set.
            placementBeforeFitting ??= new Placement(RectTransform);
            Cover(ViewCamera);
        }
        else if (placementBeforeFitting is { } placement)
        {
            // Forgotten so that the canvas records afresh if it becomes a root again.
            placementBeforeFitting = null;
            placement.Restore(RectTransform);
        }
    }

    private void Cover(Camera? camera)
    {
        var pixels = camera?.PixelSize ?? Screen.Size;
        // Also keeps the division by the height below from dividing by zero.
        if (pixels.X < 1 || pixels.Y < 1) return;

        var scale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(pixels) : 1;
        if (scale != scaleFactor)
        {
            scaleFactor = scale;
            RedoGraphics();
        }

        var rect = RectTransform;
        var worldUnitsPerPixel = camera?.ViewSize.Y / pixels.Y ?? 1;
        rect.Pivot = new Vector2(0.5f);
        // With 1920 by 1080 pixels and a scale of 2, the size is 960 by 540, and the local scale
        // brings it back to the full view, cancelling the parent's scale.
        rect.Size = pixels / scale;
        rect.LocalScale = new Vector3(scale * worldUnitsPerPixel) / (rect.Parent?.WorldScale ?? Vector3.One);
        rect.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        rect.Position =
            camera?.ScreenToWorldPoint(new Vector3(pixels / 2, PlaneDistance)) ?? new Vector3(pixels / 2, 0);
    }

    private readonly struct Placement(RectTransform from)
    {
        private readonly (Vector2, Vector2, Vector3, Vector3, Vector3, Vector2) values =
            (from.Pivot, from.SizeDelta, from.LocalScale, from.LocalEulerAngles, from.LocalPosition, from.AnchoredPosition);

        public void Restore(RectTransform to) =>
            (to.Pivot, to.SizeDelta, to.LocalScale, to.LocalEulerAngles, to.LocalPosition, to.AnchoredPosition) =
                values;
    }
}
