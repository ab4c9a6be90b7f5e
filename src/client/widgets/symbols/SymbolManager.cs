using System.Diagnostics.CodeAnalysis;

namespace Praxon;

/// <summary>Named libraries of localised texts and asset paths, by key. Bad arguments are only logged.</summary>
[LuaBound]
public sealed class SymbolManager : Singleton<SymbolManager>
{
    private static readonly char[] separators = ['/', '.'];

    private readonly Dictionary<string, Dictionary<string, string>> libraries = [];

    /// <summary>Adds an empty library, unless there is one of that name.</summary>
    public static bool CreateLibrary(string? name)
    {
        if (!CheckName(name)) return false;
        instance.libraries.TryAdd(name, []);
        return true;
    }

    public static void DeleteLibrary(string? name) => instance.libraries.Remove(name ?? "");

    public static bool ContainLibrary(string? name) => instance.libraries.ContainsKey(name ?? "");

    public static bool ContainSymbol(string? libName, string? key) =>
        CheckName(libName) && !string.IsNullOrEmpty(key) && Find(libName)?.ContainsKey(key) == true;

    public static void AddSymbol(string? libName, string? key, string? value)
    {
        if (!CheckName(libName) || !CheckKey(key)) return;
        if (value == null) Debug.LogError("Invalid value");
        else Require(libName)?[key] = value;
    }

    public static void AddSymbols(string? libName, Dictionary<string, string>? dict)
    {
        if (!CheckName(libName)) return;
        if (dict == null) Debug.LogError("Invalid symbol dictionary");
        else if (Require(libName) is { } library)
            foreach (var (key, value) in dict) library[key] = value;
    }

    public static void RemoveSymbol(string? libName, string? key)
    {
        if (CheckName(libName) && CheckKey(key)) Require(libName)?.Remove(key);
    }

    /// <summary>The key's value; empty when there is none.</summary>
    public static string Translate(string? libName, string? key) =>
        CheckName(libName) && CheckKey(key) ? Find(libName)?.GetValueOrDefault(key) ?? "" : "";

    /// <summary>The value of each part of a key such as "a/b" or "a.b"; none unless every part has one.</summary>
    public static List<string> Translates(string? libName, string? key)
    {
        if (!CheckName(libName) || !CheckKey(key) || Find(libName) is not { } library) return [];
        var parts = key.Split(separators);
        return parts.All(library.ContainsKey) ? [.. parts.Select(part => library[part])] : [];
    }

    /// <summary>The library itself; for a missing one, an empty map that belongs to none.</summary>
    public static Dictionary<string, string> GetLibrary(string? libName) =>
        CheckName(libName) ? Find(libName) ?? [] : [];

    public static List<string> GetLibraryNames() => [.. instance.libraries.Keys];

    /// <summary>Has every widget on an active object show its key again, as after a change of language.</summary>
    public static void NotifyUpdateSymbols()
    {
        using var widgets = new Borrowed<SymbolWidget>();
        foreach (var root in SceneManager.Roots)
            if (root.GameObject.ActiveSelf) root.GameObject.CollectComponents(widgets.List);
        foreach (var widget in widgets) widget.UpdateSymbol();
    }

    private static Dictionary<string, string>? Find(string libName) => instance.libraries.GetValueOrDefault(libName);

    private static Dictionary<string, string>? Require(string libName)
    {
        var library = Find(libName);
        if (library == null) Debug.LogError("Can not find symbol library " + libName);
        return library;
    }

    private static bool CheckName([NotNullWhen(true)] string? name) => Check(name, "Invalid library name");

    private static bool CheckKey([NotNullWhen(true)] string? key) => Check(key, "Invalid key");

    private static bool Check([NotNullWhen(true)] string? text, string complaint)
    {
        if (!string.IsNullOrEmpty(text)) return true;
        Debug.LogError(complaint);
        return false;
    }
}
