namespace Ludo.UI;

/// <summary>
/// Something drawn on a canvas: a mesh in its rectangle, a texture and a material. An object shows one graphic.
/// A subclass's hooks call the base's.
/// </summary>
public abstract partial class Graphic : UIComponent, IMaterialModifier
{
    private Material? maskedMaterial;

    /// <summary>The colour of the vertices.</summary>
    [Saved] public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Multiplies the finished mesh, so it costs no rebuild. Controls show their state with it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether pointers hit the graphic's rectangle.</summary>
    [Saved] public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether the masks above the graphic cut it.</summary>
    [Saved]
    public bool Maskable
    {
        get;
        set
        {
            if (Differs(ref field, value)) SetMaterialDirty();
        }
    } = true;

    /// <summary>Null for the default material.</summary>
    [Saved]
    public Material? Material
    {
        get;
        set
        {
            if (Differs(ref field, value)) SetMaterialDirty();
        }
    }

    /// <summary>Read each time the graphic is drawn; null for the material's texture.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The mesh as last built, in the rectangle's own space.</summary>
    public Mesh Mesh { get; } = new();

    /// <summary>The material as last built, after every <see cref="IMaterialModifier"/> of the object.</summary>
    public Material MaterialForRendering { get; private set; } = Material.Default;

    /// <summary>
    /// When set, the mesh is drawn once more with it after the children: a mask takes its mark back this way.
    /// </summary>
    public Material? PopMaterial { get; set; }

    public Canvas? Canvas => Canvas.Around(Transform);

    /// <summary>The material step. This one keeps the graphic inside the masks above it.</summary>
    public virtual Material GetModifiedMaterial(Material baseMaterial)
    {
        // A mask's own material tests the masks above it.
        var depth = Maskable && GetComponent<Mask>() is not { IsActiveAndEnabled: true }
            ? Masking.StencilDepth(Transform)
            : 0;
        return UseStencil(baseMaterial, depth > 0 ? Masking.Inside(depth) : null);
    }

    internal void PaintBeforeChildren(DrawList list, float alpha) => Paint(list, MaterialForRendering, alpha);

    internal void PaintAfterChildren(DrawList list, float alpha)
    {
        if (PopMaterial != null) Paint(list, PopMaterial, alpha);
    }

    /// <summary>The mesh step: fills an empty mesh. This one covers the rectangle.</summary>
    protected virtual void OnPopulateMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, Rect.Unit);

    /// <summary>Override it to draw what is not one mesh with one texture. It must leave the scene as it is.</summary>
    protected virtual void Draw(DrawList list, Material material, Color tint) =>
        list.Add(Mesh, Transform.LocalToWorld, material, MainTexture, tint);

    /// <summary>
    /// For material steps: swaps the shared stencil material that the graphic holds; null holds none.
    /// </summary>
    protected Material UseStencil(Material baseMaterial, StencilState? stencil)
    {
        var former = maskedMaterial;
        maskedMaterial = stencil is { } state ? StencilMaterials.Take(baseMaterial, state) : null;
        StencilMaterials.Return(former);
        return maskedMaterial ?? baseMaterial;
    }

    protected override void OnSettingChanged() => SetVerticesDirty();

    protected override void OnEnable()
    {
        SetAllDirty();
        NotifyMasked();
    }

    protected override void OnDisable()
    {
        MaterialForRendering = UseStencil(Material.Default, null);
        LayoutRebuilder.MarkDirty(RectTransform);
        NotifyMasked();
    }

    protected override void OnRectChanged() => SetVerticesDirty();

    protected override void OnParentChanged() => SetAllDirty();

    /// <summary>A mask works only while its graphic does.</summary>
    private void NotifyMasked()
    {
        foreach (var component in GameObject.ComponentList)
            if (component is IMaterialModifier and not Graphic) Masking.NotifyStencilChanged(component);
    }

    private void Paint(DrawList list, Material material, float alpha)
    {
        var tint = Tint.WithAlpha(Tint.A * alpha);
        if (tint.A > 0) Draw(list, material, tint);
    }
}
