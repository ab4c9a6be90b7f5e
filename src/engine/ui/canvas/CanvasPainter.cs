namespace Ludo.UI;

/// <summary>Puts a canvas's ready meshes into the draw list. Moving, fading and reordering cost no rebuild.</summary>
internal static class CanvasPainter
{
    public static void Paint(Canvas canvas, DrawList list) =>
        Paint(canvas, canvas.Transform, CanvasGroup.EffectOn(canvas.Transform.Parent), list);

    private static void Paint(Canvas canvas, Transform transform, GroupEffect groups, DrawList list)
    {
        var node = new CanvasNode(transform, canvas);
        if (!node.Belongs) return;
        groups = groups.Within(node.Group);

        node.Graphic?.PaintBeforeChildren(list, groups.Alpha);
        foreach (var child in transform.ChildList) Paint(canvas, child, groups, list);
        node.Graphic?.PaintAfterChildren(list, groups.Alpha);
    }
}
