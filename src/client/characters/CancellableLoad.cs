namespace Praxon;

/// <summary>
/// A required file from the file-load queue, under a label by whose clearing the loading manager cancels it.
/// </summary>
internal sealed class CancellableLoad(
    string path, string? fileType, string label, string? isOpenMini = null, string? fromUiName = null)
{
    private readonly OrviaDLTask? request =
        OrviaLoading.LoadFileAsync(path, fileType, 1, callBack: null, isOpenMini, fromUiName, label);

    /// <summary>The queue takes no requests during a reset.</summary>
    public bool WasRefused => request == null;

    /// <summary>
    /// After the wait: the request was cancelled, or a reset refused or dropped it. The caller ends quietly.
    /// </summary>
    public bool IsCancelled => request is not { callBackStr: not null, IsFinished: true };

    public IEnumerator Wait()
    {
        if (request != null) yield return request.WaitForFinish();
    }

    /// <summary>Null when the file did not load or holds something else.</summary>
    public T? Result<T>() where T : LudoObject => request?.asset as T;

    /// <summary>The same, but a failure is logged.</summary>
    public T? ResultOrReport<T>() where T : LudoObject
    {
        if (Result<T>() is { } result) return result;
        OrviaLog.print("Load", "<color=red>檔案讀取異常！</color>", path);
        return null;
    }
}
