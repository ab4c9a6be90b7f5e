namespace Ludo;

public static partial class SceneManager
{
    /// <summary>
    /// Replaces the open scene before the next frame's first hook, so that the caller, which may be part of it,
    /// finishes undisturbed. A missing or faulty scene is logged and the open one stays.
    /// </summary>
    public static void LoadScene(string name) => MainThread.Post(() => Open(name));

    /// <summary>
    /// As <see cref="LoadScene"/>, after its pictures and sounds have been decoded while the frames go on.
    /// </summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        var loading = new AsyncOperation();
        ContentLibrary.Current.Preload(FindScene(name), () =>
        {
            Guarded.Run(name, Open);
            loading.Complete();
        });
        return loading;
    }

    /// <summary>For a host, between frames: replaces the open scene now.</summary>
    /// <exception cref="ContentException">The scene is missing or faulty; nothing has changed.</exception>
    public static void Open(string name)
    {
        var file = FindScene(name) ?? throw new ContentException(PathOfScene(name), 0, "there is no such scene");
        var scene = (Scene)ContentLibrary.Current.ImportScene(file).Objects[0];
        ContentLibrary.Current.SettleAhead();
        Enter(scene.Name, scene.Roots);
    }

    /// <summary>
    /// For a host, before the engine starts: decodes on workers the pictures and sounds of the scene that it will open
    /// first, and reads the scene, while it opens its window. Disposing waits for the workers.
    /// </summary>
    public static IDisposable DecodeAhead(string appFolder, string name)
    {
        ContentLibrary.StartAhead(appFolder, PathOfScene(name));
        return new HeadStart();
    }

    private static string PathOfScene(string name) => ContentPaths.Scenes + name + SceneImporter.Extension;

    private static AssetFile? FindScene(string name) =>
        ContentLibrary.Current.App.Find(PathOfScene(name)).FirstOrDefault(file => file.Importer is SceneImporter);

    private sealed class HeadStart : IDisposable
    {
        public void Dispose() => ContentLibrary.EndAhead();
    }
}
