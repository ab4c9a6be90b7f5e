/*
 * Builds a recycling list in a sample scene and measures what it shows, for the test classes that
 * derive from it. The constructor defines the cells' Lua class and writes two prefabs that use it.
 * Make then spawns the list and has to run before the other helpers, because it sets List, Onward
 * and perLine. It starts the pool but leaves the filling to the test. Places are measured along
 * the scroll axis from the start of the view, so the same checks serve vertical and horizontal
 * lists.
 */
using Ludo.UI;

namespace Praxon.Tests;

/// <summary>Makes a recycling list, the Lua global <c>list</c>, whose cells write their index into a text.</summary>
public class ListTest : SampleGameTest
{
    protected const float Cell = 40, Gap = 10, Pad = 15, Stride = Cell + Gap, ViewLength = 510;

    public ListTest()
    {
        // The global forced keeps the flag of the cell filled last, so a test can tell a forced
        // refresh from a plain one.
        DefineClass("Row", """
            function Row:ScrollCellIndex()
                self.component:GetComponent(Ludo.UI.Text).Content = tostring(self.idx)
                forced = self.isForceUpdate
            end
            """);
        foreach (var (name, size) in new[] { ("Row", Cell), ("Tall", 170) })
            WriteResource($"Prefabs/{name}.prefab", $"{{size: {size}, Text: , LuaComponent: {{luaClassName: Row}}}}");
    }

    protected RecycleScrollRect List { get; private set; } = null!;

    /// <summary>The drag that scrolls one unit towards the end.</summary>
    protected Vector2 Onward { get; private set; }

    protected static Vector2 Middle => Screen.Size / 2;

    protected RectTransform[] Cells => [.. List.content!.Children.Cast<RectTransform>()];

    protected bool IsAxisOn => Onward.Y > 0 ? List.vertical : List.horizontal;

    protected float Alpha => List.content!.GetComponent<CanvasGroup>()?.Alpha ?? 1;

    private int perLine;

    protected void Make(string kind, int items, int cellsPerLine = 1, string? anchor = null)
    {
        var isVertical = kind == "Vertical";
        (Onward, perLine) = (isVertical ? new(0, 1) : new(-1, 0), cellsPerLine);
        // The brace opened here stays open: the template below adds spacing and padding to either
        // kind of group and closes it.
        var group = cellsPerLine == 1
            ? $"{kind}LayoutGroup: {{"
            : $"GridLayoutGroup: {{cellSize: {Cell}, constraintCount: {cellsPerLine}, " +
                $"constraint: fixed-{(isVertical ? "column" : "row")}-count, ";
        List = Spawn($$$"""
            size: {{{ViewLength}}}
            Image:
            Recycle{{{kind}}}ScrollRect:
              {content: Cells, prefabName: Row, autoRename: true, {{{(isVertical ? "horizontal" : "vertical")}}}: false,
               arrowUpOrLeft: Back, arrowDownOrRight: On, {{{kind}}}Scrollbar: Bar}
            children:
              Cells:
                anchor: {{{anchor ?? (isVertical ? "stretch-top" : "stretch-left")}}}
                {{{group}}} spacing: {{{Gap}}}, padding: {{{Pad}}} }
                ContentSizeFitter: { {{{kind}}}Fit: preferred-size }
              Back:
              On:
              Bar: {Scrollbar: }
            """, Add<Canvas>().Transform).GetComponent<RecycleScrollRect>()!;
        Globals["list"] = List;
        Lua($"list.totalCount = {items}; list:InitPool()");
    }

    protected static int IndexOf(Transform cell) => int.Parse(cell.GetComponent<Text>()!.Content);

    /// <summary>How far the cell's near and far edges are from the start of the view.</summary>
    protected (float Near, float Far) EdgesOf(RectTransform cell)
    {
        var bounds = cell.BoundsIn(List.Transform);
        // Bounds count from the middle of the list, so half the view is added: a vertical cell
        // with YMax 240 begins at 255 - 240 = 15, which is Pad.
        var near = ViewLength / 2 + (Onward.Y > 0 ? -bounds.YMax : bounds.X);
        return (near, near + bounds.Height);
    }

    /// <summary>
    /// Single throws unless exactly one cell shows the index, so asking for a place also proves
    /// that the item is there once.
    /// </summary>
    protected float PlaceOf(int idx) => EdgesOf(Cells.Single(cell => IndexOf(cell) == idx)).Near;

    /// <summary>Every cell holds its own index, in its own place in its line, and the view has no gap.</summary>
    protected void AssertWhole()
    {
        var cells = Cells;
        var indices = Enumerable.Range(List.itemTypeStart, List.itemTypeEnd - List.itemTypeStart).ToArray();
        Assert.Equal(indices, cells.Select(IndexOf));
        Assert.Equal(indices.Select(idx => $"{idx}"), cells.Select(cell => cell.Name.Split('#', 2)[1]));
        Assert.Equal(0, List.itemTypeStart % perLine);
        Assert.InRange(cells.Length, 1, 26 * perLine);
        // Compares a cell with the one a whole line before it, so grids and single columns follow
        // the same rule.
        for (var i = perLine; i < cells.Length; i++)
            Assert.Equal(EdgesOf(cells[i - perLine]).Far + Gap, EdgesOf(cells[i]).Near, 0.1);
        // Cells may be missing before the first or after the last one shown, but only where they
        // would lie outside the view.
        if (List.itemTypeStart != 0) Assert.InRange(EdgesOf(cells[0]).Near, float.MinValue, 0);
        if (List.itemTypeEnd != List.totalCount) Assert.InRange(EdgesOf(cells[^1]).Far, ViewLength, float.MaxValue);
    }

    /// <summary>
    /// Checks after every frame, so a gap that lasts for a single frame fails too; 0.1 seconds make
    /// 6 frames.
    /// </summary>
    protected void StepWhole(double seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            AssertWhole();
        }
    }
}
