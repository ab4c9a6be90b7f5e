namespace Praxon;

/// <summary>Fetches the templates of music, snapshots and sounds through the file-load queue.</summary>
internal static class AudioTemplates
{
    /// <summary>
    /// Waits for "Assets/_Assets/Prefabs/<paramref name="name"/>.prefab" and hands it over; a failure is logged.
    /// </summary>
    public static IEnumerator Load(string name, string? isOpenMini, Action<GameObject> use)
    {
        var path = $"Assets/_Assets/Prefabs/{name}.prefab";
        var request = OrviaLoading.LoadFileAsync(path, FileKind.Prefab, 1, callBack: null, isOpenMini);
        if (request != null) yield return request.WaitForFinish();
        if (request?.asset is GameObject template) use(template);
        else OrviaLog.print("Audio", $"{path}...載入失敗...");
    }

    public static GameObject Place(GameObject template, GameObject parent, string name)
    {
        var copy = LudoObject.Instantiate(template, parent.Transform);
        copy.Name = name;
        return copy;
    }
}
