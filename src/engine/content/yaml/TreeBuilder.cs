namespace Ludo;

/// <summary>
/// Builds the object trees of a scene or a template: first their shape, then the members, which may point anywhere.
/// </summary>
internal sealed class TreeBuilder(AssetImport import)
{
    private static readonly string[] ObjectKeys =
        ["name", "template", "active", "layer", "tag", "remove", "children", .. Placement.Keys];

    private readonly List<GameObject> roots = [];
    private readonly List<(Component Component, ContentNode Members)> unfilled = [];

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Objects are a map by name or, where names repeat, a list of objects that each have a "name".</summary>
    public static IEnumerable<(string Name, ContentNode Node)> Objects(ContentNode node) => node.IsList
        ? node.Items.Select(item => (item.Required("name").Text, item))
        : node.Entries.Select(entry => (entry.Name, entry.Value));

    public GameObject AddRoot(string name, ContentNode node)
    {
        roots.Add(Make(name, node, parent: null));
        return roots[^1];
    }

    public void FillMembers()
    {
        foreach (var (component, members) in unfilled)
            new ContentReader(import, component.GameObject, roots).Fill(component, members);
    }

    private GameObject Make(string name, ContentNode node, Transform? parent)
    {
        var template = node["template"] is { } path ? import.ResolveTemplate(path) : null;
        var made = template == null ? GameObject.CreateTemplate(name) : Copier.CopyAsTemplate(template);
        made.Name = name;
        if (template == null && parent != null)
        {
            made.Layer = parent.GameObject.Layer;
            if (parent is RectTransform) made.AddComponent<RectTransform>();
        }
        if (parent != null) made.Transform.Link(parent, keepWorldPose: false);
        Shape(made, node);
        return made;
    }

    private void Shape(GameObject target, ContentNode node)
    {
        if (node["name"] is { } name) target.Name = name.Text;
        if (node["active"] is { } active) target.SetActive(PlainValues.Switch(active));
        target.Layer = import.Reader.Read(node["layer"], target.Layer);
        target.Tag = import.Reader.Read(node["tag"], target.Tag);
        foreach (var unwanted in import.Reader.Read<ContentNode[]>(node["remove"], [])) Remove(target, unwanted);

        AddComponents(target, [.. node.Entries.Where(entry => !ObjectKeys.Contains(entry.Name))]);
        Placement.Apply(target, node);
        if (node["children"] is { } children) AddChildren(target, children);
    }

    /// <summary>A name that the template brought along changes that child; any other makes a new one.</summary>
    private void AddChildren(GameObject parent, ContentNode children)
    {
        List<Transform> inherited = [.. parent.Transform.Children];
        foreach (var (name, node) in Objects(children))
        {
            if (Transform.FindAmong(inherited, name, activeOnly: false) is { } existing)
            {
                if (node["template"] is { } second)
                    throw second.Error($"\"{name}\" is already there: remove it to replace it");
                Shape(existing.GameObject, children.IsList ? node.Without("name") : node);
                inherited = [.. inherited.Select(child => child.GameObject.Transform)];
            }
            else if (name.Contains('/')) throw node.Error($"there is no \"{name}\" to change");
            else Make(name, node, parent.Transform);
        }
    }

    private static void Remove(GameObject target, ContentNode name)
    {
        var unwanted = (name.IsNull ? null : (LudoObject?)target.Transform.Find(name.Text)?.GameObject)
            ?? target.Components.Skip(1).FirstOrDefault(component => component.GetType().Name == name.Text)
            ?? throw name.Error($"\"{target.Name}\" has no child or component \"{name.Text}\" to remove");
        LudoObject.DestroyImmediate(unwanted);
    }

    private void AddComponents(GameObject target, List<ContentEntry> entries)
    {
        var listed = entries.ConvertAll(entry => ComponentKey(entry.Key));
        // Not a zip of the two lists, whose code for these tuples would be compiled at run time.
        for (var i = 0; i < entries.Count; i++)
        {
            var (entry, (type, index)) = (entries[i], listed[i]);
            entry.Key.Blame(() => unfilled.Add((Ensure(type, index), entry.Value)));
        }

        Component Ensure(Type type, int index)
        {
            // A requirement is met by the class that the file lists for it, wherever in the object that stands.
            foreach (var required in ComponentClass.Of(type).Required)
                if (target.GetComponent(required) == null)
                    Ensure(listed.Select(key => key.Type).FirstOrDefault(required.IsAssignableFrom) ?? required, 0);

            var present = target.Components.Where(component => component.GetType() == type).ToList();
            if (index > present.Count)
                throw new ArgumentException($"{type.Name}#{index + 1} comes before {type.Name}#{index}");
            return index < present.Count ? present[index] : target.AddComponent(type);
        }
    }

    /// <summary>"AudioSource" is an object's first component of that class, "AudioSource#2" its second.</summary>
    private static (Type Type, int Index) ComponentKey(ContentNode key)
    {
        var (name, ordinal) = AssetReference.Parse(key.Text);
        var type = ContentTypes.Named(key.WithText(name), typeof(Component));
        if (type.IsAssignableTo(typeof(Transform)))
            throw key.Error($"a transform is written on the object itself, with {string.Join(", ", Placement.Keys)}");
        if (!int.TryParse(ordinal ?? "1", out var count) || count < 1) throw key.Error("expected a count after \"#\"");
        return (type, count - 1);
    }
}
