namespace Ludo;

/// <summary>Everything that is to be seen, and the step of the frame that turns it into a draw list.</summary>
public static class Stage
{
    // Each with the number of its arrival: of two in the same place, the later is drawn in front, frame after frame.
    private static readonly Dictionary<IDrawable, long> drawables = [];
    private static readonly Dictionary<IOverlay, long> overlays = [];
    private static readonly DrawQueue<IDrawable> ungrouped = new();
    private static readonly DrawQueue<IOverlay> overlayQueue = new();
    private static long arrivals;

    /// <summary>The picture of the latest frame.</summary>
    public static DrawList Frame { get; } = new();

    public static void Add(IDrawable drawable) => drawables.TryAdd(drawable, arrivals++);

    public static void Remove(IDrawable drawable) => drawables.Remove(drawable);

    public static void AddOverlay(IOverlay overlay) => overlays.TryAdd(overlay, arrivals++);

    public static void RemoveOverlay(IOverlay overlay) => overlays.Remove(overlay);

    internal static void Draw()
    {
        Frame.Clear();
        DrawCameras();
        DrawOverlays();
        Screen.Display.Draw(Frame);
    }

    internal static void DrawSorted(DrawQueue<IDrawable> queue, DrawList list, Camera camera) =>
        queue.Drain((list, camera), static next => next.Item.Draw(next.State.list, next.State.camera));

    private static void DrawCameras()
    {
        using var cameras = new Borrowed<Camera>();
        cameras.List.AddRange(Camera.InDepthOrder);

        // Textures first, so that the screen shows what they hold in this very frame.
        foreach (var camera in cameras)
            if (camera.TargetTexture != null) DrawView(camera, camera.Background);

        var isBlank = true;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture != null) continue;
            DrawView(camera, camera.Background ?? (isBlank ? Color.Black : null));
            isBlank = false;
        }
        if (isBlank) Frame.BeginPass(null, Matrix4x4.Identity, Color.Black).Dispose();
    }

    private static void DrawView(Camera camera, Color? background)
    {
        foreach (var (drawable, arrival) in drawables)
            if (drawable.OrderFor(camera) is { } order)
                (drawable.Group?.Members ?? ungrouped).Add(drawable, order, arrival);

        using var pass = Frame.BeginPass(camera.TargetTexture, camera.WorldToClip, background);
        DrawSorted(ungrouped, Frame, camera);
    }

    private static void DrawOverlays()
    {
        if (overlays.Count == 0) return;
        foreach (var (overlay, arrival) in overlays)
            overlayQueue.Add(overlay, new DrawOrder(0, overlay.SortingOrder, 0), arrival);

        using var pass = Frame.BeginPass(null, DrawList.Showing(new Rect(Vector2.Zero, Screen.Size)), null);
        overlayQueue.Drain(Frame, static next => next.Item.Draw(next.State));
    }
}
