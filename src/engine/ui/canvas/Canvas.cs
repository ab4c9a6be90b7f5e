namespace Ludo.UI;

public enum RenderMode
{
    /// <summary>Covers the screen, over the pictures of all cameras.</summary>
    Overlay,

    /// <summary>Covers a camera's view and is sorted among what that camera sees.</summary>
    Camera,
}

/// <summary>
/// Shows the graphics on and below its object, in the order of the tree. A root canvas fits itself to the screen; a
/// nested one follows its root, and is sorted apart only when it overrides sorting. Disabling a canvas hides all that
/// is in it.
/// </summary>
[Requires(typeof(RectTransform))]
public sealed partial class Canvas : Sortable, IOverlay
{
    private static readonly List<Canvas> enabled = [];

    [Saved] public RenderMode RenderMode { get; set; }

    /// <summary>For <see cref="RenderMode.Camera"/>; the main camera stands in while there is none.</summary>
    [Saved] public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera the canvas lies.</summary>
    [Saved] public float PlaneDistance { get; set; } = 10;

    /// <summary>
    /// Gives a nested canvas a place of its own in the drawing order, and frees it from the masks above.
    /// </summary>
    [Saved]
    public bool OverrideSorting
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsActiveAndEnabled) Masking.NotifyStencilChanged(this);
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsRoot => Outer == null;

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>The camera that shows this canvas; null for an overlay, whose world is the screen itself.</summary>
    public Camera? ViewCamera => Root is { RenderMode: RenderMode.Camera } root
        ? root.WorldCamera is { IsDestroyed: false } own ? own : Camera.Main
        : null;

    /// <summary>In the order of their arrival, which decides between equal sorting orders.</summary>
    internal static List<Canvas> AllEnabled => enabled;

    internal bool SortsItself => OverrideSorting || IsRoot;

    /// <summary>Whether the canvas draws a part of the tree by itself, rather than as a part of an outer one.</summary>
    internal bool DrawsItself => SortsItself && IsShown;

    private Canvas? Outer => Around(Transform.Parent);

    private bool IsShown => IsActiveAndEnabled && (Outer?.IsShown ?? true);

    /// <summary>The nearest canvas on that object or above it.</summary>
    public static Canvas? Around(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
            if (transform.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    /// <summary>
    /// Does now what the frame does before drawing: fits the canvases, lays out, and rebuilds the meshes.
    /// </summary>
    public static void ForceUpdate()
    {
        FitAll();
        LayoutRebuilder.RebuildMarked();
        Graphic.RebuildMarked();
    }

    void IOverlay.Draw(DrawList list)
    {
        if (DrawsItself && ViewCamera == null) CanvasPainter.Paint(this, list);
    }

    protected override bool IsSeenBy(Camera camera) => DrawsItself && ViewCamera == camera;

    protected override void Draw(DrawList list, Camera camera) => CanvasPainter.Paint(this, list);

    protected override void OnEnable()
    {
        base.OnEnable();
        Stage.AddOverlay(this);
        enabled.Add(this);
        Fit();
        RedoGraphics();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stage.RemoveOverlay(this);
        enabled.Remove(this);
    }

    protected override void OnParentChanged() => Fit();

    private void RedoGraphics()
    {
        using var graphics = new Borrowed<Graphic>();
        GameObject.CollectComponents(graphics.List);
        foreach (var graphic in graphics) graphic.SetAllDirty();
    }
}
