namespace Ludo.UI.Immediate;

/// <summary>
/// An immediate-mode interface over the toolkit: the nth call inside a container is served by that container's nth
/// object, kept from frame to frame. Positions are pixels from the container's upper left corner, with y pointing down.
/// </summary>
public sealed class Gui
{
    /// <summary>Between two rows.</summary>
    public const float Spacing = 4;

    private readonly GuiElement screen;
    private readonly Stack<GuiElement> open = [];

    internal Gui(Transform owner, GuiSkin skin)
    {
        Skin = skin;
        screen = GuiElement.Make<GuiElement>(owner);
        screen.GameObject.AddComponent<Canvas>().SortingOrder = short.MaxValue;
    }

    public GuiSkin Skin { get; }

    /// <summary>Gives the window's place, moved by as much as it has been dragged since the last pass.</summary>
    public Rect Window(Rect place, string title, GuiStyle style, Action? contents)
    {
        var window = open.Peek().Next<GuiWindow>();
        place = place.Moved(window.TakeDrag());
        window.Place(place);
        window.Show(title, style);
        Begin(window);
        contents?.Invoke();
        End();
        return place;
    }

    /// <summary>Lets the window that is being described be dragged by its background.</summary>
    public void DragWindow() => ((GuiWindow)open.Peek()).IsDraggable = true;

    /// <summary>What follows is laid out in rows from the top of the area.</summary>
    public void BeginArea(Rect place)
    {
        var area = open.Peek().Next<GuiElement>();
        area.Place(place);
        Begin(area);
    }

    public void EndArea() => End();

    /// <summary>
    /// Fills the area with rows that scroll. Gives the position, with what the user has scrolled since.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 position)
    {
        var view = open.Peek().Next<GuiScrollView>();
        Begin(view.Rows);
        return view.Show(position, Skin);
    }

    public void EndScrollView()
    {
        var rows = End();
        rows.RectTransform.SizeDelta = new(0, rows.RowsHeight);
    }

    /// <summary>True in the one pass after a click.</summary>
    public bool Button(string caption, float height)
    {
        var button = open.Peek().NextRow<GuiButton>(height);
        button.Show(caption, Skin.Button);
        return button.TakeClick();
    }

    /// <summary>Gives the text, as the user has edited it.</summary>
    public string TextField(string text, float height) =>
        open.Peek().NextRow<GuiTextField>(height).Edit(text, Skin.TextField);

    public void Label(string text, GuiStyle style)
    {
        var container = open.Peek();
        var label = container.Next<GuiBox>();
        label.Show(text, style);
        container.AddRow(label, label.TextHeight);
    }

    internal void BeginPass()
    {
        open.Clear();
        Begin(screen);
    }

    internal void EndPass() => End();

    private void Begin(GuiElement container)
    {
        container.BeginContents();
        open.Push(container);
    }

    private GuiElement End()
    {
        open.Peek().EndContents();
        return open.Pop();
    }
}
