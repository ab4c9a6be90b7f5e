namespace Praxon.Testing;

public partial class WorldTest
{
    private int templatesWritten;

    /// <summary>
    /// Puts a file among the app's built-in resources: <c>WriteResource("Prefabs/Cell.prefab", yaml)</c>.
    /// </summary>
    public void WriteResource(string path, string text) => Folder.Write($"app/{ContentPaths.Resources}{path}", text);

    /// <inheritdoc cref="WriteResource(string, string)"/>
    public void WriteResource(string path, byte[] bytes) => Folder.Write($"app/{ContentPaths.Resources}{path}", bytes);

    public void WriteScene(string name, string yaml) => Folder.Write($"app/{ContentPaths.Scenes}{name}.scene", yaml);

    /// <summary>Writes a resource and loads it. A fault in it is thrown.</summary>
    public T Import<T>(string path, string text) where T : LudoObject
    {
        WriteResource(path, text);
        var library = ContentLibrary.Current;
        return (T?)library.Load(new(library.App, ContentPaths.Resources + path)).Pick(typeof(T))
            ?? throw new InvalidOperationException($"{path} holds no {typeof(T).Name}.");
    }

    /// <summary>A live object made from the text of a template.</summary>
    public GameObject Spawn(string yaml, Transform? parent = null) =>
        LudoObject.Instantiate(Import<GameObject>($"Template{++templatesWritten}.prefab", yaml), parent);

    /// <summary>Opens a scene made from its text.</summary>
    public void OpenScene(string yaml, string name = "Test")
    {
        WriteScene(name, yaml);
        SceneManager.Open(name);
    }

    /// <summary>A white PNG file.</summary>
    public static byte[] Png(int width = 4, int height = 4)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(Color32.White);
        return texture.EncodeToPng();
    }
}
