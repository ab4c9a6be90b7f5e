using static Praxon.LoadingStatus;

namespace Praxon;

// A screen stays up while any tag that asked for one is open, or a pushed task still runs.
public sealed partial class OrviaLoading
{
    private readonly List<string> listOpen = [];
    private readonly List<Task> listTask = [];
    private readonly Queue<LuaFunction> endBack = new();
    private string? saveLastEnd;
    private bool isBlockAfterLoading;
    private string? blockAfterLoadingName;

    internal LoadingStatus status { get; private set; } = ENDING;

    /// <summary>The screen on display. Setting it begins a screen that has not yet been told to close.</summary>
    internal string? nowLoadingMode { get; private set => (field, isRunningOut) = (value, false); }

    public string? GetLoadingMode() => nowLoadingMode == LoadingMode.BlockFake ? null : nowLoadingMode;

    public bool IsLoadingStatus() => listOpen.Count > 0;

    public bool IsLoadingTag(string? tag) => tag != null && listOpen.Contains(tag);

    /// <summary><paramref name="from"/> only labels the log line.</summary>
    public void End(string? name, string? from = null)
    {
        if (!RemoveTag(name, from) || status != LOADING || IsLoadingStatus()) return;
        loadingLua?.CallHook("ConfirmTimeCorrection");
        // The hook may have opened a tag of its own.
        if (status == LOADING && !IsLoadingStatus()) (saveLastEnd, status) = (name, WAIT_FOR_CLOSE);
    }

    /// <summary>Ends the tag and calls back once the screen has closed.</summary>
    public void EndWithCallBack(string? name, LuaFunction? back, string? from = null)
    {
        if (back != null) endBack.Enqueue(back);
        if (RemoveTag(name, from) && status == LOADING && !IsLoadingStatus()) status = WAIT_FOR_CLOSE;
    }

    public void PushTask(Task task)
    {
        if (GameObject.ActiveInHierarchy) listTask.Add(task);
    }

    /// <summary>When the next full or role screen closes, a block takes its place under this tag.</summary>
    public void SetBlockAfterLoading(string listName)
    {
        Log("<color=green>設定持續開啟Loading block的Tag</color>", listName);
        (isBlockAfterLoading, blockAfterLoadingName) = (true, listName);
    }

    public void CancelBlockAfterLoading()
    {
        Log("<color=green>取消持續開啟Loading block</color>", blockAfterLoadingName);
        ClearBlockAfterLoading();
    }

    public IEnumerator WaitLoadingTag(string? tag)
    {
        while (IsLoadingTag(tag)) yield return null;
        yield return null;
    }

    /// <summary>With no mode, waits for the screen to finish opening; with "all", for it to be gone.</summary>
    public IEnumerator WaitForLoading(string? mode)
    {
        while (mode == null ? isLoad != Opening.None : mode == "all" && GetLoadingMode() != null) yield return null;
    }

    internal void ResetLoadingVar()
    {
        GoIdle();
        ClearBlockAfterLoading();
        beginBack = null;
        endBack.Clear();
    }

    private void GoIdle() => (status, isLoad, nowLoadingMode) = (ENDING, Opening.None, null);

    private void ClearBlockAfterLoading() => (isBlockAfterLoading, blockAfterLoadingName) = (false, null);

    private void AddTag(string? name) => AddOnce(listOpen, name);

    private bool RemoveTag(string? name, string? from)
    {
        if (name == null || !listOpen.Remove(name)) return false;
        const string Ended = "<color=blue>下達End Loading指令，歸屬list</color>";
        Log(from == null ? [Ended, name] : [from, Ended, name]);

        if (IsLoadingStatus())
            Log("<color=blue>還沒關閉的LoadingTag：</color>", string.Concat(listOpen.Select(tag => $"{tag} | ")));
        else if (listTask.Count > 0) Log("<color=blue>已經沒有LoadingTag，但listTask仍有值！</color>");
        else if (status != LOADING) Log("<color=blue>已經沒有LoadingTag，但Loading的status不為LOADING狀態！</color>", status);
        return true;
    }

    /// <summary>
    /// A tag can end at a moment when that moves nothing, as while its screen still waits for the last one to close.
    /// Nobody will end it again, so the screen and the end callbacks must not wait for that.
    /// </summary>
    private void SettleWithoutTags()
    {
        if (IsLoadingStatus()) return;
        if (status == LOADING) status = WAIT_FOR_CLOSE;
        else if (status == ENDING && endBack.Count > 0) CallEndBack();
    }

    private bool IsHeldByTask()
    {
        if (listTask is not [var first, ..]) return false;
        Log("<color=#CCFF55>", first, "=====================================", first.progress, "</color>");
        if (first.finish) listTask.RemoveAt(0);
        return listTask.Count > 0;
    }
}
