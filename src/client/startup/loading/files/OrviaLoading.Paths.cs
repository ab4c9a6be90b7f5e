namespace Praxon;

// Which path needs which bundle. Asset loads write it and the asset manager's release by path reads it.
public sealed partial class OrviaLoading
{
    /// <summary>For each path, its bundle and all that this depends on.</summary>
    [Transient] public Dictionary<string, List<string>> pathLoadedBundle = [];

    [Transient] public Dictionary<string, List<string>> bundleUsedPath = [];

    [Transient] public Dictionary<string, long> bundleSize = [];

    /// <summary>The paths that the queue has finished loading; only these can be released by path.</summary>
    [Transient] public List<string> pathLoadFinished = [];

    /// <summary>The paths that are never released by path.</summary>
    public List<string> pathKeepTag = [];

    /// <summary>While on, every bundle counts as unused.</summary>
    public bool unusedForce;

    /// <summary>While on, <see cref="unusedForce"/> has no effect.</summary>
    public bool defaultUnused;

    /// <summary>Whether a bundle released by path destroys the objects loaded from it.</summary>
    public bool isUnloadObj = true;
}
