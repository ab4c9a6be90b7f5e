using Ludo.UI;

namespace Praxon;

// The one way in which the game loads a file: requests for a path share a load, and only so many loads run at once.
public sealed partial class OrviaLoading
{
    public static int maxLoadingFilesNum = 100;

    /// <summary>See <see cref="ReloadState"/>.</summary>
    public static int fileReloadAsk;

    /// <summary>For each path, its requests in order of arrival. The first drives the load.</summary>
    private static readonly Dictionary<string, List<OrviaDLTask>> waitForCallbackList = [];

    private static readonly List<OrviaDLTask> waitForLoadList = [];

    internal static int nowLoadingFilesNum { get; private set; }

    /// <summary>
    /// <paramref name="isOpenMini"/> is a tag under which a small loading screen opens; the caller ends it.
    /// </summary>
    public static OrviaDLTask? LoadFileAsync(string pathName, string? fileType, int isRequired, LuaFunction? callBack,
        string? isOpenMini = null, bool uisDLZip = false) =>
        LoadFileAsyncExe(pathName, fileType, isRequired, callBack, isOpenMini, uisDLZip, null, null, null);

    public static OrviaDLTask? LoadFileAsync(string pathName, string? fileType, int isRequired, Image targetImg) =>
        LoadFileAsyncExe(pathName, fileType, isRequired, null, null, false, targetImg, null, null);

    public static OrviaDLTask? LoadFileAsync(string pathName, string? fileType, int isRequired, LuaFunction? callBack,
        string? isOpenMini, string? fromUiName, string? callBackStr) =>
        LoadFileAsyncExe(pathName, fileType, isRequired, callBack, isOpenMini, false, null, fromUiName, callBackStr);

    public static OrviaDLTask? LoadFileAsyncFrom(
        string pathName, string? fileType, int isRequired, LuaFunction? callBack,
        string? isOpenMini, string? fromUiName) =>
        LoadFileAsyncExe(pathName, fileType, isRequired, callBack, isOpenMini, false, null, fromUiName, null);

    /// <summary>Gives no request during a reset.</summary>
    public static OrviaDLTask? LoadFileAsyncExe(
        string pathName, string? fileType, int isRequired, LuaFunction? callBack,
        string? isOpenMini, bool isDLZip, Image? targetImg, string? fromUiName, string? callBackStr)
    {
        if (fileReloadAsk > ReloadState.Asking) return null;
        var manager = Live;
        var request = new OrviaDLTask(
            pathName, fileType, isRequired, callBack, isDLZip, targetImg, fromUiName, callBackStr);
        if (!waitForCallbackList.TryAdd(pathName, [request])) waitForCallbackList[pathName].Add(request);
        else if (nowLoadingFilesNum < maxLoadingFilesNum) manager.StartRoutine(LoadFileExe(request, isOpenMini));
        else waitForLoadList.Add(request);
        return request;
    }

    /// <summary>One load. It holds a slot for as long as it runs, however it ends.</summary>
    public static IEnumerator LoadFileExe(OrviaDLTask request, string? isOpenMini)
    {
        nowLoadingFilesNum++;
        try
        {
            yield return new FileLoad(Live, request).Run(isOpenMini);
        }
        finally
        {
            nowLoadingFilesNum--;
        }
    }

    /// <summary>The asset, if it is loaded already and of that kind.</summary>
    public static LudoObject? LoadFile(string pathName, string? fileType)
    {
        var record = AssetManager.OrviaGetAssetInfo(pathName);
        return fileType == FileKind.Sprite
            ? record?.subAssets?.OfType<Sprite>().FirstOrDefault()
            : FileKind.Filter(record?.asset, fileType);
    }

    public static bool CheckFileType(LudoObject? obj, Sprite? sprite, string? fileType) => fileType switch
    {
        FileKind.Sprite => sprite != null,
        FileKind.AudioClip => obj != null,
        _ => FileKind.Filter(obj, fileType) != null,
    };

    /// <summary>The screen's loads go on, but nobody is called back.</summary>
    public static void StopFileLoadCallback(string? fromUiName)
    {
        foreach (var request in waitForCallbackList.Values.SelectMany(requests => requests))
            if (request.fromUiName == fromUiName) (request.callBack, request.callBackStr) = (null, null);
    }

    /// <summary>Also drops the screen's loads that have not begun, unless another screen wants the same file.</summary>
    public static void StopWaitForLoad(string? fromUiName)
    {
        StopFileLoadCallback(fromUiName);
        for (var i = waitForLoadList.Count - 1; i >= 0; i--)
        {
            if (waitForLoadList[i] is var waiting && waiting.fromUiName != fromUiName) continue;
            var requests = waitForCallbackList[waiting.pathName];
            if (requests.Find(request => request.fromUiName != fromUiName) is { } heir) waitForLoadList[i] = heir;
            else
            {
                requests.ForEach(request => request.isIgnore = true);
                waitForCallbackList.Remove(waiting.pathName);
                waitForLoadList.RemoveAt(i);
            }
        }
    }

    private void StartWaitingLoad()
    {
        if (nowLoadingFilesNum >= maxLoadingFilesNum || fileReloadAsk != ReloadState.Normal) return;
        if (waitForLoadList is not [var oldest, ..]) return;
        waitForLoadList.RemoveAt(0);
        StartRoutine(LoadFileExe(oldest, null));
        Log("<color=purple>讀取排隊中的檔案</color>", oldest.pathName);
    }
}
