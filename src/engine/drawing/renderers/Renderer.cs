namespace Ludo;

/// <summary>Draws something in the world with a material. A subclass's hooks call the base's.</summary>
public abstract class Renderer : Sortable
{
    private Material? own;

    /// <summary>The material as content gives it; changing it changes every renderer that shares it.</summary>
    [Saved]
    public Material? SharedMaterial
    {
        get;
        set
        {
            field = value;
            DropOwnMaterial();
        }
    }

    /// <summary>This renderer's own copy of the shared material, made when first asked for.</summary>
    public Material Material => own ??= new Material(CurrentMaterial);

    /// <summary>The material to draw with.</summary>
    protected Material CurrentMaterial => own ?? SharedMaterial ?? Material.Default;

    protected override void OnDestroy() => DropOwnMaterial();

    private void DropOwnMaterial()
    {
        DestroyImmediate(own);
        own = null;
    }
}
