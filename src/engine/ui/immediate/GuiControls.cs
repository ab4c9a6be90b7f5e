namespace Ludo.UI.Immediate;

/// <summary>A titled box that notes how far it is dragged.</summary>
internal sealed class GuiWindow : GuiBox, IDragHandler
{
    private Vector2 dragged;

    public bool IsDraggable { get; set; }

    public Vector2 TakeDrag()
    {
        (var distance, dragged, IsDraggable) = (dragged, default, false);
        return distance;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsDraggable) dragged += eventData.Delta with { Y = -eventData.Delta.Y };
    }
}

/// <summary>A button that keeps its click until a pass asks for it.</summary>
internal sealed class GuiButton : GuiBox
{
    private bool isClicked;

    public bool TakeClick()
    {
        (var wasClicked, isClicked) = (isClicked, false);
        return wasClicked;
    }

    protected override void OnWake()
    {
        base.OnWake();
        GameObject.AddComponent<Button>().OnClick.AddListener(() => isClicked = true);
    }
}

/// <summary>A text field whose text belongs to the caller.</summary>
internal sealed class GuiTextField : GuiBox
{
    private InputField input = null!;
    private string? lastGiven;

    public string Edit(string text, GuiStyle style)
    {
        Apply(style);
        if (text != lastGiven) input.Value = text;
        return lastGiven = input.Value;
    }

    protected override void OnWake()
    {
        base.OnWake();
        input = GameObject.AddComponent<InputField>();
        input.Label = Caption;
    }
}
