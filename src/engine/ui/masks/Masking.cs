namespace Ludo.UI;

/// <summary>The rules of the stencil: each level of nested masks owns one of its eight bits.</summary>
public static class Masking
{
    public const int MaxDepth = 8;

    /// <summary>
    /// The object of the nearest canvas, from here up, that sorts by itself. Masks do not reach across it.
    /// </summary>
    public static Transform? SortingRoot(Transform transform)
    {
        var canvas = Canvas.Around(transform);
        while (canvas is { SortsItself: false }) canvas = Canvas.Around(canvas.Transform.Parent);
        return canvas?.Transform;
    }

    /// <summary>How many working masks lie above the object.</summary>
    public static int StencilDepth(Transform transform)
    {
        var (depth, root) = (0, SortingRoot(transform));
        for (var level = transform; level != root && level.Parent is { } parent; level = parent)
            if (parent.GetComponent<Mask>() is { IsMasking: true }) depth++;
        return depth;
    }

    /// <summary>Passes only where all of that many masks have left their marks.</summary>
    public static StencilState Inside(int depth) =>
        new(BitsBelow(depth), StencilOp.Keep, CompareFunction.Equal, BitsBelow(depth), WriteMask: 0);

    /// <summary>Sets the bit of a mask at that depth, inside the masks above it.</summary>
    public static StencilState Marking(int depth) => depth == 0
        ? new(1, StencilOp.Replace, CompareFunction.Always)
        : new(BitsBelow(depth + 1), StencilOp.Replace, CompareFunction.Equal, BitsBelow(depth), BitsBelow(depth + 1));

    /// <summary>Undoes <see cref="Marking"/>.</summary>
    public static StencilState Unmarking(int depth) => depth == 0
        ? new(1, StencilOp.Zero, CompareFunction.Always)
        : Marking(depth) with { Reference = BitsBelow(depth) };

    /// <summary>Has every graphic on and below the component's object work out its material anew.</summary>
    public static void NotifyStencilChanged(Component mask)
    {
        using var graphics = new Borrowed<Graphic>();
        mask.GameObject.CollectComponents(graphics.List);
        foreach (var graphic in graphics) graphic.SetMaterialDirty();
    }

    private static byte BitsBelow(int depth) => (byte)((1 << Math.Min(depth, MaxDepth)) - 1);
}
