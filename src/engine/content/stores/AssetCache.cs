using System.Runtime.CompilerServices;

namespace Ludo;

/// <summary>
/// The loaded files of one store. They are held firmly, so that an ordinary collection costs no reload. A sweep lets go
/// of them for the length of one collection, and so keeps exactly those that something still reaches.
/// </summary>
internal sealed class AssetCache
{
    private readonly Dictionary<string, LoadedAsset> held = [];

    // Each object keeps its whole file alive: a texture in use must not lose its sprite to a second load.
    private readonly ConditionalWeakTable<LudoObject, LoadedAsset> origins = [];
    private readonly Dictionary<string, WeakReference<LoadedAsset>> loose = [];

    /// <summary>A file that is asked for while a sweep has let go of it is held again, rather than loaded twice.</summary>
    public LoadedAsset? this[string path] =>
        (held.GetValueOrDefault(path) ?? HoldAgain(path)) is { IsIntact: true } asset ? asset : null;

    /// <summary>The files held now.</summary>
    public IEnumerable<string> Paths => held.Keys;

    public LoadedAsset Add(string path, LoadedAsset asset)
    {
        foreach (var part in asset.Objects) origins.AddOrUpdate(part, asset);
        loose.Remove(path);
        return held[path] = asset;
    }

    public void Clear(bool destroy)
    {
        if (destroy)
        {
            // Gathered first, since destroying changes the table; by a loop, since a query over its pairs is compiled
            // when first run, in the frame of the first sweep.
            List<LudoObject> parts = [];
            foreach (var (part, _) in origins) parts.Add(part);
            foreach (var part in parts) LudoObject.DestroyImmediate(part);
        }
        held.Clear();
        loose.Clear();
        origins.Clear();
    }

    /// <summary>For a store that closes: each picture of its files that lives on keeps its file itself.</summary>
    public void KeepFiles()
    {
        foreach (var (part, _) in origins)
            if (part is Texture2D texture) texture.KeepFile();
    }

    // Not inlined: a reference left behind in the sweeper's own frame would count as a use.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void LetGo()
    {
        foreach (var (path, asset) in held) loose[path] = new(asset);
        held.Clear();
    }

    public void HoldSurvivors()
    {
        foreach (var path in loose.Keys.ToList()) HoldAgain(path);
        loose.Clear();
    }

    private LoadedAsset? HoldAgain(string path)
    {
        if (!loose.Remove(path, out var weak) || !weak.TryGetTarget(out var asset)) return null;
        return held[path] = asset;
    }
}
