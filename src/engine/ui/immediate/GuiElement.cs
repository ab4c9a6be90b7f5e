namespace Ludo.UI.Immediate;

/// <summary>
/// A rectangle of the immediate-mode interface, which hands out the elements inside it in their order.
/// </summary>
internal class GuiElement : UIComponent
{
    private readonly List<GuiElement> contents = [];
    private int used;
    private float rowsEnd;

    /// <summary>Of the rows so far in this pass, with the spacing around them.</summary>
    public float RowsHeight => rowsEnd + Gui.Spacing;

    /// <summary>A new object that fills its parent.</summary>
    public static T Make<T>(Transform parent) where T : UIComponent =>
        RectTransform.Create<T>(typeof(T).Name, parent);

    public void BeginContents() => (used, rowsEnd) = (0, 0);

    /// <summary>Drops the elements that this pass has not asked for.</summary>
    public void EndContents()
    {
        for (var i = used; i < contents.Count; i++) Destroy(contents[i].GameObject);
        contents.RemoveRange(used, contents.Count - used);
    }

    public T Next<T>() where T : GuiElement
    {
        if (used < contents.Count && contents[used].GetType() != typeof(T)) EndContents();
        if (used == contents.Count) contents.Add(Make<T>(Transform));
        return (T)contents[used++];
    }

    public T NextRow<T>(float height) where T : GuiElement
    {
        var row = Next<T>();
        AddRow(row, height);
        return row;
    }

    public void AddRow(GuiElement row, float height)
    {
        row.Place(new Rect(0, RowsHeight, RectTransform.Rect.Width, height));
        rowsEnd = RowsHeight + height;
    }

    public void Place(Rect place) => RectTransform.PlaceFromTopLeft(place);
}
