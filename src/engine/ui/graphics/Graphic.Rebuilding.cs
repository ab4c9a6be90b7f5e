/*
 * Gathers graphics with an outdated mesh or material and builds them together. The dirty setters
 * raise a flag and queue the graphic at most once; RebuildMarked works through the queue, and
 * Rebuild builds what is flagged. An inactive graphic keeps its flags without being queued.
 */
namespace Ludo.UI;

public abstract partial class Graphic
{
    // Building one mesh can mark others; a graphic that keeps marking itself must not hang the frame.
    private const int MostRounds = 4;

    private static readonly Queue<Graphic> marked = new();

    private bool isMarked;
    private bool meshIsDirty;
    private bool materialIsDirty;

    /// <summary>How many meshes have been built since the engine started.</summary>
    internal static int MeshBuilds { get; private set; }

    public virtual void SetVerticesDirty()
    {
        meshIsDirty = true;
        Mark();
    }

    public void SetMaterialDirty()
    {
        materialIsDirty = true;
        Mark();
    }

    /// <summary>The size that the graphic would like has changed.</summary>
    public void SetLayoutDirty()
    {
        if (IsActiveAndEnabled) LayoutRebuilder.MarkDirty(RectTransform);
    }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Builds what is dirty now, rather than before the next drawing.</summary>
    public void Rebuild()
    {
        // A graphic built early by a direct call stays in the queue, but with its flags down its
        // later turn builds nothing.
        if (!IsActiveAndEnabled) return;
        if (materialIsDirty) BuildMaterial();
        if (meshIsDirty) BuildMesh();
    }

    internal static void RebuildMarked()
    {
        // A round takes only as many as were queued at its start, so graphics marked meanwhile
        // wait for the next round. One that marks itself in every build is built 4 times, then
        // stays queued for the next call.
        for (var round = 0; round < MostRounds && marked.Count > 0; round++)
            for (var left = marked.Count; left > 0 && marked.TryDequeue(out var graphic); left--)
            {
                // Cleared before the build, or a mark made during it would be lost.
                graphic.isMarked = false;
                Guarded.Run(graphic, static graphic => graphic.Rebuild());
            }
        StencilMaterials.FollowSources();
    }

    private void Mark()
    {
        if (isMarked || !IsActiveAndEnabled) return;
        isMarked = true;
        marked.Enqueue(this);
    }

    private void BuildMesh()
    {
        meshIsDirty = false;
        MeshBuilds++;
        Mesh.Clear();
        // A width of -1 leaves the mesh empty, while 0 is let through.
        if (RectTransform.Rect is not { Width: >= 0, Height: >= 0 }) return;

        OnPopulateMesh(Mesh);
        using var components = GameObject.SnapshotComponents();
        foreach (var component in components)
            if (component is IMeshModifier modifier && component.IsActiveAndEnabled) modifier.ModifyMesh(Mesh);
    }

    private void BuildMaterial()
    {
        materialIsDirty = false;
        // The graphic's own step comes first; the loop leaves graphics out so that it does not run
        // twice.
        var material = GetModifiedMaterial(IsAlive(Material) ? Material : Material.Default);
        using var components = GameObject.SnapshotComponents();
        foreach (var component in components)
            if (component is IMaterialModifier modifier and not Graphic && component.IsActiveAndEnabled)
                material = modifier.GetModifiedMaterial(material);
        MaterialForRendering = material;
    }
}
