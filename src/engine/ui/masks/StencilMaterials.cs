namespace Ludo.UI;

/// <summary>
/// The shared, counted copies of materials that differ from their source in how they use the stencil.
/// </summary>
public static class StencilMaterials
{
    private static readonly Dictionary<Recipe, Entry> byRecipe = [];
    private static readonly Dictionary<Material, Entry> byCopy = [];

    public static int Count => byRecipe.Count;

    /// <summary>Give the result back with <see cref="Return"/>.</summary>
    public static Material Take(Material source, StencilState stencil, ColorChannels colorMask = ColorChannels.All)
    {
        var recipe = new Recipe(source, stencil, colorMask);
        if (!byRecipe.TryGetValue(recipe, out var entry))
        {
            // What writes the stencil does so in the shape of its picture, not of its mesh.
            var clips = source.AlphaClip || stencil.Operation != StencilOp.Keep;
            entry = new Entry(
                recipe, new Material(source) { Stencil = stencil, ColorMask = colorMask, AlphaClip = clips });
            byRecipe[recipe] = byCopy[entry.Copy] = entry;
        }
        entry.Users++;
        return entry.Copy;
    }

    /// <summary>Ignores null, and materials that did not come from here.</summary>
    public static void Return(Material? copy)
    {
        if (copy == null || !byCopy.TryGetValue(copy, out var entry) || --entry.Users > 0) return;
        byCopy.Remove(copy);
        byRecipe.Remove(entry.Recipe);
    }

    /// <summary>
    /// A source may be changed at any time, and a graphic under a mask should show that like any other.
    /// </summary>
    internal static void FollowSources()
    {
        foreach (var (recipe, entry) in byRecipe)
        {
            var (source, copy) = (recipe.Source, entry.Copy);
            (copy.Color, copy.MainTexture, copy.Blend, copy.Mask) =
                (source.Color, source.MainTexture, source.Blend, source.Mask);
        }
    }

    private readonly record struct Recipe(Material Source, StencilState Stencil, ColorChannels ColorMask);

    private sealed record Entry(Recipe Recipe, Material Copy)
    {
        public int Users { get; set; }
    }
}
