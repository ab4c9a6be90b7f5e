namespace Ludo;

/// <summary>
/// Loads every file of a game as the player would, without running any of it, to find its faults before it ships.
/// </summary>
public static class ContentCheck
{
    /// <param name="files">Every packed file by its path.</param>
    /// <param name="refusal">Asked for each reference from one path to another: why it is not allowed, or null.</param>
    /// <returns>The faults, each with its file and line.</returns>
    public static List<string> Run(IReadOnlyDictionary<string, byte[]> files, Func<string, string, string?> refusal)
    {
        var store = new ListedStore(files.Keys, path => files[path]);
        var library = new StrictLibrary(store, refusal);
        var faults = new List<string>();
        foreach (var path in store.Paths)
        {
            try
            {
                library.Load(new(store, path));
            }
            catch (ContentException fault)
            {
                // A faulty file fails again for each file that refers to it.
                if (!faults.Contains(fault.Message)) faults.Add(fault.Message);
            }
        }
        return faults;
    }

    private sealed class StrictLibrary(ContentStore store, Func<string, string, string?> refusal)
        : ContentLibrary(store)
    {
        protected override void OnReference(AssetFile from, ContentNode node, AssetFile to)
        {
            if (refusal(from.Path, to.Path) is { } reason) throw node.Error(reason);
        }
    }
}
