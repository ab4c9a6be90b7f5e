namespace Ludo.UI;

/// <summary>
/// The pair of shared materials with which a graphic marks the stencil for its children and then unmarks it.
/// </summary>
public sealed class StencilMark
{
    private Graphic? marker;
    private Material? marking;
    private Material? unmarking;

    /// <summary>Returns the material that marks, and gives the graphic the one that unmarks.</summary>
    public Material Apply(Graphic graphic, Material baseMaterial, int depth, bool showGraphic)
    {
        var mark = StencilMaterials.Take(baseMaterial, Masking.Marking(depth), Channels(showGraphic));
        var unmark = StencilMaterials.Take(baseMaterial, Masking.Unmarking(depth), ColorChannels.None);
        Release();
        (marker, marking, unmarking) = (graphic, mark, unmark);
        graphic.PopMaterial = unmark;
        return mark;
    }

    /// <summary>
    /// For a mask that has no bit left: a material that marks nothing and stays inside the masks above.
    /// </summary>
    public Material Withhold(Material baseMaterial, bool showGraphic)
    {
        Release();
        return marking = StencilMaterials.Take(baseMaterial, Masking.Inside(Masking.MaxDepth), Channels(showGraphic));
    }

    public void Release()
    {
        marker?.PopMaterial = null;
        StencilMaterials.Return(marking);
        StencilMaterials.Return(unmarking);
        (marker, marking, unmarking) = (null, null, null);
    }

    private static ColorChannels Channels(bool shown) => shown ? ColorChannels.All : ColorChannels.None;
}
