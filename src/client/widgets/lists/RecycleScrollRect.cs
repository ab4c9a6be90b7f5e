using System.Globalization;
using Ludo.UI;

namespace Praxon;

/// <summary>
/// A scroll view for long lists. Its content holds only the cells near the view: they come from pools, are filled by
/// index through their Lua class, and go back when they have scrolled away.
/// </summary>
[LuaBound]
public abstract partial class RecycleScrollRect : ScrollRect
{
    /// <summary>The cell template's name in "Prefabs/" of the resources.</summary>
    public string? prefabName;

    /// <summary>The cell template itself, in place of <see cref="prefabName"/>.</summary>
    public GameObject? prefabItem;

    /// <summary>Negative for a list without ends.</summary>
    public int totalCount;

    public int poolSize = 5;

    /// <summary>
    /// How far the cells may reach beyond the view before a line of them goes. It grows to exceed a line.
    /// </summary>
    public float threshold = 100;

    /// <summary>A refill counts from the far end, as for a chat; the content's pivot then belongs there.</summary>
    public bool reverseDirection;

    public float rubberScale = 1;

    /// <summary>The index of the first cell present.</summary>
    public int itemTypeStart;

    /// <summary>One past the index of the last cell present.</summary>
    public int itemTypeEnd;

    /// <summary>Names each cell "template#index", which the scroll-in effect needs.</summary>
    public bool autoRename;

    /// <summary>Kept for scripts, until the list is cleared.</summary>
    [Transient] public object?[]? objectsToFill;

    /// <summary>Kept for scripts.</summary>
    [Transient] public object? objLua;

    /// <summary>Kept for scripts.</summary>
    public string? updateFunction;

    private int? constraintCount;

    /// <summary>Chooses each item's pool, by a template's full path in the resources.</summary>
    public Func<int, string?>? prefabNameFunc { private get; set; }

    /// <summary>The size of the pool that is made for an item which has none yet.</summary>
    public Func<int, int>? prefabCountFunc { private get; set; }

    /// <summary>1 for a horizontal list, -1 for a vertical one: the way in which later items lie.</summary>
    private protected abstract int directionSign { get; }

    private protected abstract GridConstraint SupportedConstraint { get; }

    protected override float RubberScale => rubberScale;

    private bool IsHorizontal => directionSign > 0;

    private bool IsEndless => totalCount < 0;

    private bool IsOwnAxisOn
    {
        get => IsHorizontal ? Horizontal : Vertical;
        set => (Horizontal, Vertical) = IsHorizontal ? (value, Vertical) : (Horizontal, value);
    }

    private bool IsOnlyOwnAxisOn => IsOwnAxisOn && Horizontal != Vertical;

    private RectTransform Cells =>
        IsAlive(Content) ? Content : throw new InvalidOperationException($"The list \"{Name}\" has no content.");

    private GridLayoutGroup? Grid => Content?.GetComponent<GridLayoutGroup>();

    private LineLayoutGroup? Line => Content?.GetComponent<LineLayoutGroup>();

    private int CellsPerLine => constraintCount ??= ReadConstraintCount();

    private float Spacing => Grid is { } grid ? GetDimension(grid.Spacing) : Line?.Spacing ?? 0;

    private Padding Padding => Grid?.Padding ?? Line?.Padding ?? default;

    private float StartPadding => GetDimension(Padding.Start);

    private float TotalPadding => GetDimension(Padding.Total);

    /// <summary>A cell's length along the list, with the spacing.</summary>
    protected virtual float GetSize(RectTransform item) => GetSizeNoSpacing(item) + Spacing;

    protected virtual float GetSizeNoSpacing(RectTransform item)
    {
        if (Grid is { } grid) return GetDimension(grid.CellSize);
        var isSizedByGroup = IsHorizontal ? Line?.ControlChildWidth : Line?.ControlChildHeight;
        return isSizedByGroup == false
            ? GetDimension(item.Size)
            : LayoutSize.Of(item, IsHorizontal ? Axis.Horizontal : Axis.Vertical).Preferred;
    }

    /// <summary>The component along the list.</summary>
    protected abstract float GetDimension(Vector2 vector);

    /// <summary>The movement of the content that scrolls that far towards the end.</summary>
    protected abstract Vector2 GetVector(float value);

    protected override void OnWake()
    {
        var wait = LuaEngine.Exists
            ? LuaEngine.instance?.CallLuaString<object>("return RECYCLESCROLLRECT_ISWAIT")
            : null;
        defaultWaitScrollEffetBuild = wait == null
            || (int.TryParse(OrviaLog.GetString(wait), CultureInfo.InvariantCulture, out var number) && number == 1);

        if (Grid is { } grid && grid.Constraint != SupportedConstraint)
            ResourceManager.Log($"error:[{GetType().Name}] unsupported GridLayoutGroup constraint");
    }

    protected override void OnLateFrame()
    {
        if (seStopUpdate || !IsAlive(Content)) return;
        cellsChanged = false;
        base.OnLateFrame();
        StepEffect();
        UpdateArrows();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AbandonEffect();
    }

    private int LinesFor(int cells) => (int)(((long)cells + CellsPerLine - 1) / CellsPerLine);

    private int ReadConstraintCount()
    {
        if (Grid?.Constraint == GridConstraint.Flexible)
            ResourceManager.Log("[RecycleScrollRect] Flexible not supported yet");
        return Grid?.ConstraintCount ?? 1;
    }
}
