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
    private readonly List<(string Path, WeakReference<LoadedAsset> Asset)> loose = [];

    public LoadedAsset? this[string path] => held.GetValueOrDefault(path) is { IsIntact: true } asset ? asset : null;

    public LoadedAsset Add(string path, LoadedAsset asset)
    {
        foreach (var part in asset.Objects) origins.AddOrUpdate(part, asset);
        return held[path] = asset;
    }

    public void Clear(bool destroy)
    {
        if (destroy)
            foreach (var (part, _) in origins.ToArray()) LudoObject.DestroyImmediate(part);
        held.Clear();
        origins.Clear();
    }

    // Not inlined: a reference left behind in the sweeper's own frame would count as a use.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void LetGo()
    {
        foreach (var (path, asset) in held) loose.Add((path, new(asset)));
        held.Clear();
    }

    public void HoldSurvivors()
    {
        foreach (var (path, weak) in loose)
            if (weak.TryGetTarget(out var asset)) held[path] = asset;
        loose.Clear();
    }
}
