namespace Ludo;

public sealed partial class ContentReader
{
    internal static bool IsSceneType(Type type) => type == typeof(GameObject) || type.IsAssignableTo(typeof(Component));

    /// <summary>An object of this file's tree, or else an asset; a map is an asset written in place.</summary>
    private object? ReadEngineObject(Type type, ContentNode node)
    {
        if (node.IsNull) return null;
        if (!node.IsText)
            return IsSceneType(type) ? throw node.Error($"expected the path of a {type.Name}") : Create(type, node);

        var reference = AssetReference.Parse(node.Text);
        var mayBeInTree = IsSceneType(type) || type == typeof(LudoObject);
        if (!mayBeInTree || FindObject(reference.Path) is not { } found) return import.Resolve(type, node);

        var wanted = reference.Part == null
            ? type : ContentTypes.Named(node.WithText(reference.Part), type);
        return (wanted.IsInstanceOfType(found) ? found : (LudoObject?)found.GetComponent(wanted))
            ?? throw node.Error($"\"{found.Name}\" has no {wanted.Name}");
    }

    /// <summary>
    /// A path is tried from the owner, then from each ancestor, then from the top, so a sibling needs no "../".
    /// </summary>
    private GameObject? FindObject(string path)
    {
        if (Owner == null) return null;
        var steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (steps is [] or ["." or "..", ..] && !path.StartsWith('/')) return Walk(Owner.Transform, steps);

        var nearest = path.StartsWith('/') ? Owner.Transform.Root : Owner.Transform;
        for (var start = nearest; start != null; start = start.Parent)
            if (Walk(start, steps) is { } found) return found;
        return roots.FirstOrDefault(root => root.Name == steps[0]) is { } top ? Walk(top.Transform, steps[1..]) : null;
    }

    private static GameObject? Walk(Transform? from, string[] steps) => steps
        .Aggregate(from, (at, step) => step switch { "." => at, ".." => at?.Parent, _ => at?.Find(step) })?.GameObject;
}
