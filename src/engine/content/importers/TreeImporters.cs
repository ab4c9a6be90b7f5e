namespace Ludo;

/// <summary>A template is one object, named after its file.</summary>
internal sealed class TemplateImporter() : AssetImporter(typeof(GameObject), ".prefab")
{
    public override bool Gives(Type wanted) => ContentReader.IsSceneType(wanted) || base.Gives(wanted);

    public override LudoObject Import(AssetImport file)
    {
        var builder = new TreeBuilder(file);
        file.Early = builder.AddRoot(file.Name, file.Root);
        builder.FillMembers();
        return file.Early;
    }
}

/// <summary>A scene is its root objects by name.</summary>
internal sealed class SceneImporter() : AssetImporter(typeof(Scene), Extension)
{
    public const string Extension = ".scene";

    public override LudoObject Import(AssetImport file)
    {
        var builder = new TreeBuilder(file);
        foreach (var (name, node) in TreeBuilder.Objects(file.Root)) builder.AddRoot(name, node);
        builder.FillMembers();
        return new Scene(builder.Roots);
    }
}

/// <summary>The objects of a scene file, built but not yet awake. They can enter the world once.</summary>
internal sealed class Scene(IReadOnlyList<GameObject> roots) : LudoObject
{
    public IReadOnlyList<GameObject> Roots => roots;
}
