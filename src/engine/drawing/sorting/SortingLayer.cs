namespace Ludo;

/// <summary>The named layers that a camera draws one over the other. A layer with a greater id lies in front.</summary>
public static class SortingLayer
{
    public const int Default = 0;

    private const int Backmost = -1;

    private static readonly string[] names = ["Background", "Default", "Characters", "Foreground", "UI"];

    public static bool IsValid(int id) => (uint)(id - Backmost) < names.Length;

    /// <summary>For an unknown name, an id that is not valid.</summary>
    public static int NameToId(string name) => Array.IndexOf(names, name) + Backmost;

    public static string IdToName(int id) => IsValid(id) ? names[id - Backmost] : "";

    /// <summary>The layer of that name; for an unknown one, a warning and the default layer.</summary>
    public static int Resolve(string name)
    {
        var id = NameToId(name);
        if (IsValid(id)) return id;
        Debug.LogWarning($"There is no sorting layer \"{name}\"; the layers are {string.Join(", ", names)}.");
        return Default;
    }
}
