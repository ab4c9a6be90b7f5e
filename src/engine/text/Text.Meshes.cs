namespace Ludo.UI;

public partial class Text
{
    /// <summary>
    /// The shadow and the outline: apart from the characters' mesh, which keeps its four vertices for each.
    /// </summary>
    private readonly Mesh backing = new();

    private GlyphAtlas? atlas;

    public override Texture? MainTexture => atlas?.Texture;

    /// <summary>
    /// For a text field: how far the text is moved, and the part of the rectangle's space where it shows.
    /// </summary>
    internal (Vector2 Shift, Rect Window)? Scroll { get; set => Change(ref field, value); }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        // When the atlas is full: first a fresh one, and then ever larger ones.
        for (var attempt = 0; !TryPopulate(mesh); attempt++)
        {
            if (GlyphAtlas.Renew(larger: attempt > 0)) continue;
            Debug.LogWarning($"The text \"{Name}\" has more large glyphs than an atlas can hold; some are left out.");
            return;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Use(null);
    }

    protected override void Release()
    {
        base.Release();
        Use(null);
    }

    private bool TryPopulate(Mesh mesh)
    {
        mesh.Clear();
        backing.Clear();
        Use(GlyphAtlas.Current);
        builtScale = (Canvas?.ScaleFactor ?? 1) * zoom;

        var block = BlockIn(RectTransform.Rect.Moved(Scroll?.Shift ?? default));
        var mesher = new TextMesher(block, GlyphAtlas.Current, builtScale, Scroll?.Window);
        if (ShadowOffset != default)
            mesher.AddLayer(backing, new TextLayer(Faded(ShadowColor), OutlineWidth, ShadowOffset));
        if (OutlineWidth > 0) mesher.AddLayer(backing, new TextLayer(Faded(OutlineColor), OutlineWidth));
        mesher.AddCharacters(mesh, Color);
        return !mesher.HasOverflowed;
    }

    private Color Faded(Color effect) => effect.WithAlpha(effect.A * Color.A);

    private void Use(GlyphAtlas? next)
    {
        next?.AddUser();
        atlas?.RemoveUser();
        atlas = next;
    }
}
