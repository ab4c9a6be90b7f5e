using Ludo.UI;

namespace Praxon;

/// <summary>An image that is drawn everywhere but in the <see cref="Hole"/>s above it.</summary>
[LuaBound]
public class HoleImage : Image
{
    /// <summary>
    /// How many working holes lie above the object, up to and including <paramref name="stopAfter"/>.
    /// </summary>
    public static int GetStencilDepth(Transform transform, Transform? stopAfter)
    {
        var holes = 0;
        for (var level = transform; level != stopAfter && level.Parent is { } parent; level = parent)
            if (parent.GetComponent<Hole>() is { graphic.IsActiveAndEnabled: true } hole && hole.MaskEnabled()) holes++;
        return holes;
    }

    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        var isCut = Maskable && GetComponent<Hole>() is not { IsActiveAndEnabled: true }
            && GetStencilDepth(Transform, Masking.SortingRoot(Transform)) > 0;
        return isCut
            ? UseStencil(baseMaterial, OutsideHoles(Masking.StencilDepth(Transform)))
            : base.GetModifiedMaterial(baseMaterial);
    }

    // Holes within holes all mark the same bit, the first that the masks around them leave free, so each of them cuts.
    private static StencilState OutsideHoles(int masks) => masks == 0
        ? Masking.Inside(1) with { Compare = CompareFunction.NotEqual }
        : Masking.Inside(masks) with { ReadMask = Masking.Inside(masks + 1).ReadMask };
}
