/*
 * Turns the plan into bundles, gives each claimed file one owner, and works out what every bundle
 * needs. The constructor does all of this: Claim fills the owners entry by entry, then Needs
 * follows the dependencies once all bundles are known. After that BundleOf and Refusal only look
 * things up. A fault is thrown from the node that holds it, so that the message can point into the
 * plan.
 */
using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Praxon.Tools;

/// <summary>A game's "bundles.yml": which bundle each file goes into, and which bundles need which.</summary>
internal sealed partial class BundlePlan
{
    public const string FileName = "bundles.yml";

    /// <summary>
    /// Keeps the plan's order. Names are compared without case, so "UI" and "ui" cannot both be
    /// bundles.
    /// </summary>
    private readonly OrderedDictionary<string, BundleRecipe> bundles = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> owners = [];
    /// <summary>
    /// For each bundle, the names of all it depends on directly or through others, without its own.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> needs = [];

    /// <exception cref="ContentException">The plan is faulty.</exception>
    public BundlePlan(ContentNode plan, IReadOnlyList<string> paths)
    {
        foreach (var (name, node) in plan.Entries)
        {
            if (!ValidName().IsMatch(name.Text) || name.Text.StartsWith("Assets/") || bundles.ContainsKey(name.Text))
                throw name.Error(
                    $"\"{name.Text}\" cannot name a bundle: use a new name of letters, digits, \"_\", \"-\" and \"/\"");
            node.Allow("paths", "depends", "builtIn", "encrypted", "plainName");
            var files = Claim(name.Text, node.Required("paths"), paths);
            var depends = (node["depends"]?.OneOrMany ?? []).DistinctBy(other => other.Text).ToList();
            bundles[name.Text] = new(
                name.Text, files, depends, IsOn(node["builtIn"]), IsOn(node["encrypted"]), IsOn(node["plainName"]));
        }
        // This waits until all entries are read, since a bundle may depend on one further down the
        // plan.
        foreach (var name in bundles.Keys) Needs(name, []);
    }

    public IEnumerable<BundleRecipe> Bundles => bundles.Values;

    public string? BundleOf(string path) => owners.GetValueOrDefault(path);

    /// <summary>
    /// Why one file may not refer to another, which might not be loaded when it is; null when it may.
    /// </summary>
    public string? Refusal(string from, string to) => (BundleOf(from), BundleOf(to)) switch
    {
        (_, null) => null,
        (null, var target) => $"{to} is in the bundle \"{target}\", which built-in content cannot count on",
        var (own, target) when own == target || needs[own].Contains(target) => null,
        var (own, target) => $"{to} is in the bundle \"{target}\": add that to what \"{own}\" depends on in {FileName}",
    };

    /// <summary>
    /// "ui/icons-2" passes; "-ui", "ui/" and "ui//icons" do not, as each part must begin with a
    /// letter, digit or "_".
    /// </summary>
    [GeneratedRegex(@"\A\w[\w-]*(/\w[\w-]*)*\z")]
    private static partial Regex ValidName();

    /// <summary>
    /// A missing node means false; any text other than true or false is a fault.
    /// </summary>
    private static bool IsOn(ContentNode? node) =>
        node != null && (bool.TryParse(node.Text, out var isOn) ? isOn : throw node.Error("expected true or false"));

    /// <summary>A pattern is a folder, a file, or either with "*" in it.</summary>
    private static bool Matches(string pattern, string path)
    {
        pattern = ContentPaths.Packed(pattern.TrimEnd('/'));
        if (!ContentPaths.IsBundled(pattern))
            pattern = ContentPaths.Bundled + pattern;
        // The "*" also crosses "/", so the second test takes in everything below a folder at any
        // depth.
        return FileSystemName.MatchesSimpleExpression(pattern, path, ignoreCase: false)
            || FileSystemName.MatchesSimpleExpression(pattern + "/*", path, ignoreCase: false);
    }

    private List<string> Claim(string bundle, ContentNode patterns, IReadOnlyList<string> paths)
    {
        var assets = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var pattern in patterns.OneOrMany)
        {
            // Sidecars are not matched by patterns but follow their picture below, so a pattern
            // that fits only sidecars is a fault.
            var matches = paths.Where(path => !ContentPaths.IsSidecar(path) && Matches(pattern.Text, path)).ToList();
            if (matches.Count == 0)
                throw pattern.Error($"\"{pattern.Text}\" matches no file in {ContentPaths.Bundled}");
            // This bundle's own files are not in the owners yet, so two of its patterns may
            // overlap; only a file of an earlier bundle is a conflict.
            if (matches.Find(owners.ContainsKey) is { } taken)
                throw pattern.Error($"{taken} is in both \"{owners[taken]}\" and \"{bundle}\"");
            assets.UnionWith(matches);
        }
        // Reached with nothing only when the list of patterns is itself empty, since a pattern
        // without a match has already thrown.
        if (assets.Count == 0) throw patterns.Error("a bundle needs at least one file");

        var stems = assets.Select(ContentPaths.WithoutExtension).ToHashSet();
        var sidecars = paths.Where(path => ContentPaths.IsSidecar(path)
            && stems.Contains(ContentPaths.WithoutExtension(path)));
        List<string> claimed = [.. assets, .. sidecars];
        foreach (var path in claimed) owners[path] = bundle;
        return claimed;
    }

    /// <summary>All that a bundle needs, directly or through others.</summary>
    private HashSet<string> Needs(string name, string[] dependents)
    {
        if (needs.TryGetValue(name, out var known)) return known;
        string[] chain = [.. dependents, name];
        HashSet<string> all = [];
        foreach (var other in bundles[name].Depends)
        {
            // The lookup ignores case but the sets of needs do not, so a name written in another
            // case than the bundle's own is refused.
            if (bundles.GetValueOrDefault(other.Text)?.Name != other.Text)
                throw other.Error($"there is no bundle \"{other.Text}\"");
            // If x needs a, a needs b and b needs a, the chain is x, a, b when a comes up again.
            // Skipping to the first a leaves "a -> b -> a", without the x that is no part of the
            // cycle.
            if (chain.Contains(other.Text))
                throw other.Error($"a dependency cycle: {string.Join(" -> ", chain.SkipWhile(link => link != other.Text))} -> {other.Text}");
            all.UnionWith([other.Text, .. Needs(other.Text, chain)]);
        }
        // Stored only when complete, so a bundle that several others need is worked out once and
        // its set is never partial.
        return needs[name] = all;
    }
}
